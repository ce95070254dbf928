namespace FourLanes.Game.Cameras;

/// <summary>
/// Fits the HUD camera to the window's shape. On narrow windows the orthographic view grows (so
/// the HUD shrinks and still fits across); the top and bottom rows stay on the top and bottom
/// edges and the left and right groups on the side edges. Runs on its first frame, at every
/// wake-up and whenever the window's size changes. Lives on the kept HUD camera.
/// </summary>
public sealed class FixOrto : Behaviour, IWakeUp
{
    public float minSize = 0.35f;
    public float maxSize = 0.5f;
    public float minResize = 0.35f;
    public float maxResize = 0.5f;
    /// <summary>Placed toward the top of the screen, at the resize distance from the centre.</summary>
    public SceneObject[] top = Array.Empty<SceneObject>();
    /// <summary>Placed toward the bottom of the screen, at the resize distance from the centre.</summary>
    public SceneObject[] down = Array.Empty<SceneObject>();
    /// <summary>Moved sideways to the visible left edge (their height is kept).</summary>
    public SceneObject[] left = Array.Empty<SceneObject>();
    /// <summary>Moved sideways to the visible right edge (their height is kept).</summary>
    public SceneObject[] right = Array.Empty<SceneObject>();

    int fittedWidth, fittedHeight;

    /// <summary>Half the visible width in HUD units after the last fit.</summary>
    public float HalfWidth { get; private set; }
    /// <summary>The rows' distance from the centre after the last fit.</summary>
    public float RowDistance { get; private set; }

    public void WakeUp()
    {
        SceneObject.SetActive(true);
        Fix();
    }

    public void Sleep() => SceneObject.SetActive(false);

    protected override void OnFirstFrame() => Fix();

    protected override void OnFrame()
    {
        if (Device.ScreenWidth != fittedWidth || Device.ScreenHeight != fittedHeight) Fix();
    }

    public void Fix()
    {
        fittedWidth = Device.ScreenWidth;
        fittedHeight = Device.ScreenHeight;
        float aspect = AspectRatio();
        float a = 1f / aspect;
        float size = Mathx.Lerp(minSize, maxSize, a);
        var lens = GetComponent<Camera>();
        if (lens != null) lens.OrthographicSize = size;
        RowDistance = Mathx.Lerp(minResize, maxResize, a);
        HalfWidth = size * aspect;
        var up = Vector3.UnitY;
        Place(down, -up * RowDistance);
        Place(top, up * RowDistance);
        Side(left, -HalfWidth);
        Side(right, HalfWidth);
    }

    float AspectRatio()
    {
        var main = Camera.Main;
        if (main != null && main.PixelHeight > 0) return main.Aspect;
        return Device.ScreenHeight <= 0 ? 1f : Device.ScreenWidth / (float)Device.ScreenHeight;
    }

    static void Place(SceneObject[] objects, Vector3 at)
    {
        for (int i = 0; i < objects.Length; i++)
            if (objects[i] != null) objects[i].Transform.LocalPosition = at;
    }

    static void Side(SceneObject[] objects, float x)
    {
        for (int i = 0; i < objects.Length; i++)
        {
            if (objects[i] == null) continue;
            var p = objects[i].Transform.LocalPosition;
            objects[i].Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
        }
    }
}
