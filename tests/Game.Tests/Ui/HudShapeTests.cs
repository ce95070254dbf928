/*
 * Starts a run at several window sizes and measures, in pixels, where the HUD pieces, first-run
 * hints and pause window land. The measuring helpers project world bounds or text corners through
 * the HUD camera and return a minimum and maximum corner. The main test collects named rectangles,
 * checks them against the screen edges and then against one another. The pause window is opened
 * last, because it is measured by itself and not as part of the overlap check.
 */
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Ui;

/// <summary>Every HUD piece and window stays whole on the screen and clear of the others, whatever the window's shape.</summary>
public class HudShapeTests
{
    /// <summary>The pixel rectangle a renderer covers through the HUD camera.</summary>
    static (Vector2 Min, Vector2 Max) Pixels(MeshRenderer renderer)
    {
        // Two opposite corners are projected and then sorted per axis, since the world minimum
        // need not land on the lower pixel coordinate.
        var b = renderer.WorldBounds;
        var a = Hud.Camera.WorldToScreenPoint(b.Min);
        var c = Hud.Camera.WorldToScreenPoint(b.Max);
        return (new Vector2(MathF.Min(a.X, c.X), MathF.Min(a.Y, c.Y)), new Vector2(MathF.Max(a.X, c.X), MathF.Max(a.Y, c.Y)));
    }

    static (Vector2 Min, Vector2 Max) PixelsOf(string path)
    {
        // Looks under the HUD root first and then by name in the whole scene, so pieces outside
        // the root can be measured too.
        var o = Hud.Root.Transform.Find(path) ?? SceneObject.Find(path)?.Transform;
        Assert.True(o != null, path + " exists");
        return PixelsOf(o!);
    }

    static (Vector2 Min, Vector2 Max) PixelsOf(Transform o)
    {
        var renderers = o.SceneObject.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        // The union starts from the first renderer's rectangle; starting from zero would stretch
        // the result to the screen's corner.
        var (min, max) = Pixels(renderers[0]);
        foreach (var r in renderers)
        {
            var (a, b) = Pixels(r);
            min = Vector2.Min(min, a);
            max = Vector2.Max(max, b);
        }
        return (min, max);
    }

    /// <summary>The pixel rectangle a text block covers through the HUD camera.</summary>
    static (Vector2 Min, Vector2 Max) PixelsOf(TextMesh text)
    {
        var size = text.Size;
        // The anchor counts across and then down in a 3 by 3 grid. Value 4 gives column 1 and row
        // 1, the centre, so the block starts half its width to the left and half its height above
        // the object's position.
        int column = (int)text.Anchor % 3, row = (int)text.Anchor / 3;
        float left = column switch { 0 => 0f, 1 => -size.X * 0.5f, _ => -size.X };
        float top = row switch { 0 => 0f, 1 => size.Y * 0.5f, _ => size.Y };
        var a = Hud.Camera.WorldToScreenPoint(text.Transform.TransformPoint(new Vector3(left, top, 0)));
        var c = Hud.Camera.WorldToScreenPoint(text.Transform.TransformPoint(new Vector3(left + size.X, top - size.Y, 0)));
        return (new Vector2(MathF.Min(a.X, c.X), MathF.Min(a.Y, c.Y)), new Vector2(MathF.Max(a.X, c.X), MathF.Max(a.Y, c.Y)));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not count as
    /// overlapping: spans 0 to 10 and 10 to 20 pass.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// Covers wide, 4:3, ultra-wide and portrait windows, where pieces tied to different edges come
    /// closest to each other or to the border.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void The_hud_its_first_run_hints_and_the_pause_window_fit_every_window_shape(int width, int height)
    {
        using var host = RunHost.Start(options: new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.RunFrames(3);
        string[] pieces = { "CountersPanel", "StarsHardness", "MultiplierBack", "SpeedBar", "Button_PAUSE", "Button_LEFT", "Button_RIGHT", "Button_HP", "Button_BOOST" };
        var rects = new List<(string Name, (Vector2 Min, Vector2 Max) Rect)>();
        foreach (var name in pieces)
        {
            var o = SceneObject.Find(name);
            Assert.True(o != null, name + " exists");
            var rect = PixelsOf(name);
            // One pixel of slack on each side absorbs rounding in the projection.
            Assert.True(rect.Min.X >= -1 && rect.Min.Y >= -1 && rect.Max.X <= width + 1 && rect.Max.Y <= height + 1,
                name + " stays on a " + width + "x" + height + " screen: " + rect);
            rects.Add((name, rect));
        }
        // The speed at its widest, and the first-runs hints: each arrow and each plate of words on its own.
        if (SceneObject.Find(SpecialItems.ShieldName) is { ActiveInHierarchy: true })
            rects.Add((SpecialItems.ShieldName, PixelsOf(SpecialItems.ShieldName)));
        var speed = SceneObject.Find("Speed")!.GetComponent<TextMesh>()!;
        // No frame runs between setting this text and measuring it, so the rectangle belongs to
        // the long text.
        speed.Text = "888 km/h";
        rects.Add(("Speed", PixelsOf(speed)));
        var hints = GuiManager.instance!.tutorial!.tutorialObjects;
        Assert.Equal(4, hints.Length);
        foreach (var hint in hints)
        {
            Assert.True(hint!.ActiveInHierarchy, hint.Name + " shows on the first run");
            foreach (var part in new[] { "Arrow", "Back" })
                rects.Add((hint.Name + "/" + part, PixelsOf(hint.Transform.Find(part)!)));
            // The words are compared with their plate and left out of the rectangle list, where
            // they would count as overlapping it.
            var words = hint.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!;
            var back = PixelsOf(hint.Transform.Find("Back")!);
            var inner = PixelsOf(words);
            Assert.True(inner.Min.X >= back.Min.X && inner.Max.X <= back.Max.X && inner.Min.Y >= back.Min.Y && inner.Max.Y <= back.Max.Y,
                hint.Name + "'s words sit on their plate at " + width + "x" + height);
        }
        // The earlier loop covered just the fixed pieces; the speed, shield and hint parts joined
        // the list afterwards and get their screen check here.
        foreach (var (name, rect) in rects)
            Assert.True(rect.Min.X >= -1 && rect.Min.Y >= -1 && rect.Max.X <= width + 1 && rect.Max.Y <= height + 1,
                name + " stays on a " + width + "x" + height + " screen: " + rect);
        // Starting k at i + 1 compares each pair once and keeps a rectangle from being tested
        // against itself.
        for (int i = 0; i < rects.Count; i++)
            for (int k = i + 1; k < rects.Count; k++)
                Assert.False(Overlap(rects[i].Rect, rects[k].Rect), rects[i].Name + " and " + rects[k].Name + " overlap at " + width + "x" + height);

        TimeManager.Pause.Switch();
        // Waits in real seconds because the game is paused at this point.
        host.RunRealSeconds(0.2f);
        var panel = PixelsOf("PauseMenu");
        Assert.True(panel.Min.X >= -1 && panel.Max.X <= width + 1 && panel.Min.Y >= -1 && panel.Max.Y <= height + 1, "the pause window fits: " + panel);
    }
}
