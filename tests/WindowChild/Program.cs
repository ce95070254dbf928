using System.Globalization;
using FourLanes.Desktop;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Rendering;
using FourLanes.Game.Cameras;
using FourLanes.Game.Scenes;
using Raylib_cs;

namespace FourLanes.WindowChild;

/// <summary>
/// Opens the game's window on a level for the window tests.
/// "resize DATA WxH...": drags the window to each size in turn and prints one line per frame in
/// which the game saw a new size: "frame W H hudPixelsW hudPixelsH orthoHalfHeight hudHalfWidth rightEdgeX".
/// "fps DATA N": runs 60 game frames drawing N a second and prints "steps S draws D dt T1 [T2...]"
/// (the game frames, the drawn frames and every distinct real frame time the game was given);
/// on the 20th frame it takes an F12 screenshot and prints "notice TEXT" once it is shown.
/// "close DATA": three quarters of a second into the run, presses the window's close button; whatever the
/// close did not save is then dropped, so the save shows what the close itself wrote.
/// </summary>
public static class Program
{
    const int FramesPerSize = 20;
    const int CloseAtFrame = 45;

    public static int Main(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (args.Length >= 3 && args[0] == "resize") return Resize(args[1], args.Skip(2).Select(Size).ToList());
        if (args.Length == 2 && args[0] == "close") return Close(args[1]);
        if (args.Length == 3 && args[0] == "fps") return Fps(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
        Console.Error.WriteLine("usage: WindowChild resize <data folder> WxH [WxH ...] | close <data folder>");
        return 2;
    }

    static (int W, int H) Size(string text)
    {
        var parts = text.Split('x');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    static WindowHost Open(string data, long frames, int rate = 60)
    {
        var host = new WindowHost(new WindowHostOptions { DataDirectory = data, KeepPlacement = false, Antialias = false, MaxFrames = frames, FrameRate = rate });
        FourLanes.Desktop.Program.ConnectGame(host);
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Runtime.Scenes.LoadImmediately("level_fast_road");
        return host;
    }

    static int Resize(string data, List<(int W, int H)> sizes)
    {
        using var host = Open(data, FramesPerSize * (sizes.Count + 1));
        int lastW = 0, lastH = 0;
        long frame = 0;
        host.Runtime.AfterFrame += () =>
        {
            frame++;
            var runtime = host.Runtime;
            if (runtime.ScreenWidth != lastW || runtime.ScreenHeight != lastH)
            {
                lastW = runtime.ScreenWidth;
                lastH = runtime.ScreenHeight;
                var hud = SceneObject.Find("HudCamera");
                var camera = hud?.GetComponent<Camera>();
                var fit = hud?.GetComponent<FixOrto>();
                float edge = fit != null && fit.right.Length > 0 ? fit.right[0].Transform.LocalPosition.X : float.NaN;
                Console.WriteLine(string.Join(' ', frame, lastW, lastH, camera?.PixelWidth ?? -1, camera?.PixelHeight ?? -1,
                    camera?.OrthographicSize ?? -1, fit?.HalfWidth ?? -1, edge));
            }
            int next = (int)(frame / FramesPerSize) - 1;
            if (frame % FramesPerSize == 0 && next >= 0 && next < sizes.Count) Raylib.SetWindowSize(sizes[next].W, sizes[next].H);
        };
        host.Run();
        return 0;
    }

    static int Fps(string data, int rate)
    {
        using var host = Open(data, 60, rate);
        var deltas = new SortedSet<float>();
        long steps = 0;
        string? notice = null;
        host.Runtime.AfterFrame += () =>
        {
            steps++;
            deltas.Add(host.Runtime.Clock.RealFrameTime);
            if (steps == 20) host.TakeScreenshot();
            notice ??= host.NoticeText;
        };
        host.Run();
        Console.WriteLine("steps " + steps + " draws " + host.DrawnFrames + " dt " + string.Join(' ', deltas.Select(d => d.ToString("R", CultureInfo.InvariantCulture))));
        Console.WriteLine("notice " + notice);
        return 0;
    }

    static int Close(string data)
    {
        using var host = Open(data, CloseAtFrame * 4);
        bool closed = false;
        var close = host.CloseRequested;
        host.CloseRequested = () =>
        {
            close?.Invoke();
            host.Runtime.Preferences.DropUnsaved();
            closed = true;
        };
        long frame = 0;
        host.Runtime.AfterFrame += () =>
        {
            if (++frame == CloseAtFrame && !CloseButton.Press("FourLanes")) Console.WriteLine("no window to close");
        };
        host.Run();
        Console.WriteLine(closed ? "closed from the title bar" : "never closed");
        return closed ? 0 : 1;
    }
}
