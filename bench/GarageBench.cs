using System.Diagnostics;
using System.Globalization;
using FourLanes.Engine.Hosting;
using FourLanes.Game.Cameras;
using FourLanes.Game.Garage;
using FourLanes.Game.Scenes;
using FourLanes.Game.State;
using FourLanes.Game.Ui;

namespace FourLanes.Bench;

/// <summary>
/// The garage idling on the headless host: the menu opened on the garage, the car rocking and
/// shaking, 1,000 frames measured for bytes allocated and wall time per frame.
/// </summary>
public static class GarageBench
{
    const int Frames = 1000;

    public static int Run(string[] args)
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        MainMenuControler.startView = MainMenuScene.ViewId("garage");
        host.Load(LevelsManager.MainMenuName);
        // Let the camera arrive and every part settle before measuring.
        host.RunFrames(240);
        if (MainMenu_CarControler.instance is not { setup_finished: true } || MainMenuCameraManager.instance?.CurrentMenuCamera.SWRVE_EventName != "garage")
        {
            Console.Error.WriteLine("the garage did not open");
            return 1;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.RunFrames(Frames);
        double ms = clock.Elapsed.TotalMilliseconds / Frames;
        double perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)Frames;
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"garage idling   {perFrame:F1} bytes/frame, {ms:F3} ms/frame"));
        BenchResults.Add("garage", "bytes allocated per idling frame", perFrame, "B", "0", perFrame == 0);
        BenchResults.Add("garage", "idling frame cost", ms, "ms", "-", true);
        return 0;
    }
}
