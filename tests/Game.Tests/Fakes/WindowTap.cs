namespace FourLanes.Game.Tests.Fakes;

/// <summary>Taps on scene objects where a camera shows them: the HUD camera in a level, any named camera elsewhere.</summary>
static class WindowTap
{
    /// <summary>Taps the object at <paramref name="path"/> under <paramref name="root"/> and runs two frames.</summary>
    public static void Tap(HeadlessHost host, SceneObject root, string path, string camera = "HudCamera")
    {
        var target = root.Transform.Find(path) ?? throw new InvalidOperationException("no " + path + " under " + root.Name);
        TapOn(host, target.SceneObject, camera);
    }

    /// <summary>Taps <paramref name="target"/> itself and runs two frames.</summary>
    public static void TapOn(HeadlessHost host, SceneObject target, string camera = "HudCamera")
    {
        var eye = SceneObject.Find(camera)!.GetComponent<Camera>()!;
        var pixel = eye.WorldToScreenPoint(target.Transform.Position);
        host.Tap(new Vector2(pixel.X, pixel.Y));
        host.RunFrames(2);
    }
}
