/*
 * Loads the showroom scene in a headless host and runs it for 60 frames, then inspects the live
 * turntables and the main camera. The scenes must be registered before the load by name, and the
 * later checks reuse the same running scene.
 */
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Rendering;
using FourLanes.Game.Scenes;

namespace FourLanes.Game.Tests.Art;

public class ShowroomTests
{
    [Fact]
    public void The_showroom_builds_and_runs_headless_without_errors()
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(ShowroomScene.Name);
        host.RunFrames(60);

        Assert.Equal(0, Log.ErrorCount);
        var turntables = SceneObject.FindAll<Turntable>();
        Assert.True(turntables.Count >= 25, "every look stands on a turntable");
        foreach (var t in turntables) Assert.Contains(" draws)", t.SceneObject.Name);

        // The camera sees the exhibits: the first and last of the front row are in front of it.
        var camera = Camera.Main!;
        foreach (var t in new[] { turntables[0], turntables[^1] })
        {
            var p = camera.WorldToScreenPoint(t.Transform.Position);
            // A point behind the camera can still project to coordinates inside the screen, so
            // depth is checked before X and Y.
            Assert.True(p.Z > 0, t.SceneObject.Name + " is behind the camera");
            Assert.InRange(p.X, 0, Runtime.Current.ScreenWidth);
            Assert.InRange(p.Y, 0, Runtime.Current.ScreenHeight);
        }

        // The turntables turn.
        var before = turntables[0].Transform.LocalRotation;
        host.RunFrames(30);
        Assert.NotEqual(before, turntables[0].Transform.LocalRotation);
    }
}
