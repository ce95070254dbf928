using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Input;
using FourLanes.Engine.Scenes;
using FourLanes.Game.Player;
using FourLanes.Game.Scenes;
using FourLanes.Game.State;

namespace FourLanes.Bench;

/// <summary>
/// The scene flow on the headless host, in wall time: from the click on the start screen to the
/// menu's first frame, and from Play in the menu to the level's first frame, each with the longest
/// single frame seen while the background load ran. Best of a few rounds.
/// </summary>
public static class SceneFlowBench
{
    const int Rounds = 5;

    public static int Run(string[] args)
    {
        double clickToMenu = double.MaxValue, playToLevel = double.MaxValue, menuFrame = double.MaxValue, levelFrame = double.MaxValue;
        for (int round = 0; round < Rounds; round++)
        {
            using var host = new HeadlessHost();
            GameScenes.RegisterAll(host.Runtime.Scenes);
            host.Load(GameScenes.StartScene);
            host.RunFrames(3);

            host.Tap(new Vector2(host.Runtime.ScreenWidth / 2f, host.Runtime.ScreenHeight / 2f));
            var (total, longest) = Until(host, () => LevelsManager.IsInMainMenu);
            clickToMenu = Math.Min(clickToMenu, total);
            menuFrame = Math.Min(menuFrame, longest);
            host.RunFrames(3);

            host.TapKey(Key.Enter);
            (total, longest) = Until(host, () => PlayerManager.instance != null);
            playToLevel = Math.Min(playToLevel, total);
            levelFrame = Math.Min(levelFrame, longest);
        }
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"click to active menu   {clickToMenu:F1} ms, longest frame {menuFrame:F1} ms"));
        Console.WriteLine(string.Create(c, $"play to active level   {playToLevel:F1} ms, longest frame {levelFrame:F1} ms"));
        BenchResults.Add("flow", "click to active menu", clickToMenu, "ms", "-", true);
        BenchResults.Add("flow", "longest frame while the menu loads", menuFrame, "ms", "-", true);
        BenchResults.Add("flow", "play to active level", playToLevel, "ms", "-", true);
        BenchResults.Add("flow", "longest frame while the level loads", levelFrame, "ms", "-", true);
        return 0;
    }

    /// <summary>Frames until the condition holds, then one more so the new scene has run its first frame.</summary>
    static (double Total, double Longest) Until(HeadlessHost host, Func<bool> done)
    {
        var all = Stopwatch.StartNew();
        double longest = 0;
        var frame = new Stopwatch();
        for (int i = 0; i < 600; i++)
        {
            frame.Restart();
            host.RunFrames(1);
            longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
            if (done()) break;
        }
        frame.Restart();
        host.RunFrames(1);
        longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
        return (all.Elapsed.TotalMilliseconds, longest);
    }
}
