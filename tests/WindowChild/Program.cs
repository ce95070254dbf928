using System.Globalization;
using FourLanes.Desktop;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Rendering;
using FourLanes.Game.Cameras;
using FourLanes.Game.Scenes;
using Raylib_cs;

namespace FourLanes.WindowChild;

/// <summary>
/// Opens the game's window on a level, drags it to each size given on the command line in turn
/// (as "WxH"), and prints one line per frame in which the game saw a new size:
/// "frame W H hudPixelsW hudPixelsH orthoHalfHeight hudHalfWidth rightEdgeX".
/// </summary>
public static class Program
{
    const int FramesPerSize = 40;

    public static int Main(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: WindowChild <data folder> WxH [WxH ...]");
            return 2;
        }
        var sizes = new List<(int W, int H)>();
        foreach (var text in args.Skip(1))
        {
            var parts = text.Split('x');
            sizes.Add((int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture)));
        }
        using var host = new WindowHost(new WindowHostOptions
        {
            DataDirectory = args[0],
            KeepPlacement = false,
            Antialias = false,
            MaxFrames = FramesPerSize * (sizes.Count + 1),
        });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Runtime.Scenes.LoadImmediately("level_fast_road");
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
}
