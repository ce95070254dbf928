namespace FourLanes.Game.Cameras;

/// <summary>
/// Fits the menu cameras and the level HUD to the window's shape. In the main menu every camera's
/// field of view widens on narrow windows; in a level a window narrower than 3:2 shrinks the HUD
/// and spreads the two steering buttons apart. Runs on its first frame and again whenever the
/// window's size changes; each fit starts from the layout as built, so fits never pile up.
/// </summary>
public sealed class FixAspect : Behaviour
{
    public SceneObject? Gui;
    public SceneObject? button01;
    public SceneObject? button02;

    public const float ReferenceAspect = 1.5f;
    public const float ButtonShift = 0.1146f;

    readonly List<Camera> found = new();
    Vector3 guiScale = Vector3.One, button01Position, button02Position;
    int fittedWidth, fittedHeight;

    protected override void OnFirstFrame()
    {
        if (Gui != null) guiScale = Gui.Transform.LocalScale;
        if (button01 != null) button01Position = button01.Transform.LocalPosition;
        if (button02 != null) button02Position = button02.Transform.LocalPosition;
        Fit();
    }

    protected override void OnFrame()
    {
        if (Device.ScreenWidth != fittedWidth || Device.ScreenHeight != fittedHeight) Fit();
    }

    /// <summary>The main menu is wherever the menu camera rig lives.</summary>
    static bool InMainMenu =>
        MainMenuCameraManager.instance != null || SceneLoader.Active.Name == LevelsManager.MainMenuName;

    public void Fit()
    {
        fittedWidth = Device.ScreenWidth;
        fittedHeight = Device.ScreenHeight;
        if (InMainMenu) FitMenuCameras();
        else FitLevelHud();
    }

    void FitMenuCameras()
    {
        found.Clear();
        SceneObject.FindAll(found);
        for (int i = 0; i < found.Count; i++)
        {
            var lens = found[i];
            if (lens.Projection != Projection.Perspective) continue;
            float a = lens.Aspect / ReferenceAspect;
            lens.FieldOfView = Mathx.Lerp(63f, 31f, a);
        }
        found.Clear();
    }

    void FitLevelHud()
    {
        float r = ScreenAspect();
        float a = r / ReferenceAspect;
        bool narrow = r < ReferenceAspect;
        if (Gui != null) Gui.Transform.LocalScale = narrow ? guiScale * Mathx.Lerp(0.6f, 1f, a) : guiScale;
        var shift = narrow ? new Vector3(a * ButtonShift, 0f, 0f) : Vector3.Zero;
        if (button01 != null) button01.Transform.LocalPosition = button01Position - shift;
        if (button02 != null) button02.Transform.LocalPosition = button02Position + shift;
    }

    static float ScreenAspect()
    {
        var main = Camera.Main;
        if (main != null && main.PixelHeight > 0) return main.Aspect;
        return Device.ScreenHeight <= 0 ? 1f : Device.ScreenWidth / (float)Device.ScreenHeight;
    }
}
