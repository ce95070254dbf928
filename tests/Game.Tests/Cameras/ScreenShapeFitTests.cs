/*
 * Checks that the HUD and the menu cameras adapt to the shape of the window. The HUD tests start a
 * run, change the runtime's screen size, let a frame or two pass and then read the camera's half
 * height, the rows' local positions and where single HUD parts land in pixels. The menu test sets
 * the size before the scene loads and compares fields of view. The last test gives the fixer other
 * limits and calls it directly.
 */
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Cameras;

public class ScreenShapeFitTests
{
    static FixOrto Fixer => SceneObject.Find("HudCamera")!.GetComponent<FixOrto>()!;

    // Window, the fitted half height (= the rows' distance), the HUD's scale.
    [Theory]
    [InlineData(1280, 720, 0.434375f, 1f)]
    [InlineData(1024, 768, 0.4625f, 0.955556f)]
    [InlineData(2560, 1080, 0.4132813f, 1f)]
    public void The_hud_camera_and_rows_fit_the_window_shape(int width, int height, float size, float scale)
    {
        using var host = RunHost.Start();
        host.Runtime.ScreenWidth = width;
        host.Runtime.ScreenHeight = height;
        host.RunFrames(2);

        // Width over height turns the half height into the half width: at 1024 by 768 that is
        // 0.4625 * 4/3, about 0.617.
        float aspect = width / (float)height;
        // The expected sizes follow 0.35 + 0.15 * height / width: 1280 by 720 gives 0.35 + 0.15 *
        // 0.5625 = 0.434375.
        Assert.Equal(size, Hud.Camera.OrthographicSize, 4);
        Assert.Equal(size, Hud.Root.Transform.Find(HudBuilder.TopRow)!.LocalPosition.Y, 4);
        Assert.Equal(-size, Hud.Root.Transform.Find(HudBuilder.BottomRow)!.LocalPosition.Y, 4);
        Assert.Equal(-size * aspect, Hud.Root.Transform.Find(HudBuilder.TopLeft)!.LocalPosition.X, 4);
        Assert.Equal(size * aspect, Hud.Root.Transform.Find(HudBuilder.BottomRight)!.LocalPosition.X, 4);
        // The scale shrinks on the 4:3 window only; the extra wide one keeps 1 and does not grow.
        Assert.Equal(scale, Hud.Root.Transform.LocalScale.X, 4);

        // Everything stays on the screen, in its own part of it.
        AssertIn("ScoreIcon", width, height, left: true, top: true);
        AssertIn("StarsHardness", width, height, left: null, top: true);
        AssertIn("Speed", width, height, left: null, top: false);
        AssertIn("Button_LEFT", width, height, left: true, top: false);
        AssertIn("Button_RIGHT", width, height, left: false, top: false);
        AssertIn("Button_BOOST", width, height, left: false, top: false);
    }

    /// <summary>
    /// Left is true for the left 30 percent of the width, false for the right 30 percent and null
    /// for the middle fifth. Pixel Y counts upwards here, so the top is the larger value.
    /// </summary>
    static void AssertIn(string name, int width, int height, bool? left, bool top)
    {
        var p = Hud.PixelOf(name);
        Assert.InRange(p.X, 0f, width);
        Assert.InRange(p.Y, 0f, height);
        if (left == true) Assert.True(p.X < width * 0.3f, name + " sits left");
        if (left == false) Assert.True(p.X > width * 0.7f, name + " sits right");
        if (left == null) Assert.InRange(p.X, width * 0.4f, width * 0.6f);
        if (top) Assert.True(p.Y > height * 0.75f, name + " sits at the top: " + p);
        else Assert.True(p.Y < height * 0.45f, name + " sits low: " + p);
    }

    [Fact]
    public void Resizing_the_window_refits_at_once_and_back_again_exactly()
    {
        using var host = RunHost.Start();
        // Local positions: the HUD's sideways shake moves the whole group in the world.
        var top = Hud.Root.Transform.Find(HudBuilder.TopLeft)!;
        var wide = top.LocalPosition;
        host.Runtime.ScreenWidth = 1024;
        host.Runtime.ScreenHeight = 768;
        // One frame has to be enough for the new shape to show.
        host.RunFrames(1);
        Assert.NotEqual(wide, top.LocalPosition);
        host.Runtime.ScreenWidth = 1280;
        host.Runtime.ScreenHeight = 720;
        host.RunFrames(1);
        // Compared without a tolerance, so a refit must not build on the previous fit, or rounding
        // would add up.
        Assert.Equal(wide, top.LocalPosition);
        Assert.Equal(Vector3.One, Hud.Root.Transform.LocalScale);
    }

    /// <summary>
    /// From 16:9 upwards the angle stays at 31 degrees; narrower windows widen it, to about 34.6 at
    /// 4:3 and 41.7 for a square.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 31f)]
    [InlineData(1024, 768, 34.555557f)]
    [InlineData(2560, 1080, 31f)]
    [InlineData(720, 720, 41.666668f)]
    public void In_the_menu_every_perspective_camera_widens_on_narrow_windows(int width, int height, float fieldOfView)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(CamerasScene.Name);
        host.RunFrames(2);
        var manager = MainMenuCameraManager.instance!;
        foreach (var view in manager.cameras) Assert.Equal(fieldOfView, view.GetComponent<Camera>()!.FieldOfView, 3);
        host.RunSeconds(3f);
        // The rig's own camera gets three more seconds and a looser tolerance than the viewpoints
        // it takes its view from.
        Assert.Equal(fieldOfView, manager.RealCamera!.FieldOfView, 1);
    }

    [Fact]
    public void The_fixer_uses_its_own_limits()
    {
        using var host = RunHost.Start();
        var fixer = Fixer;
        // Each pair is a range walked by height over width, here 0.5625: the camera gets 0.4 + 0.2
        // * 0.5625 = 0.5125 and the rows 0.3 + 0.1 * 0.5625 = 0.35625.
        fixer.minSize = 0.4f;
        fixer.maxSize = 0.6f;
        fixer.minResize = 0.3f;
        fixer.maxResize = 0.4f;
        // Called by hand, because the window keeps its size and the new limits should count at
        // once.
        fixer.Fix();
        // 16:9: a = 0.5625
        Assert.Equal(0.4f + 0.2f * 0.5625f, Hud.Camera.OrthographicSize, 4);
        Assert.Equal(0.3f + 0.1f * 0.5625f, fixer.top[0].Transform.LocalPosition.Y, 4);
    }
}
