namespace FourLanes.Game.Platform;

/// <summary>
/// The layer of the platform's panels (purchase confirmation, adverts): one modal panel at a time
/// on a kept object, drawn by its own camera after every other camera. While a panel is open it
/// takes the taps and the game's touch dispatcher gets none; it runs on real time, so a paused
/// game does not stop it.
/// </summary>
public sealed class PlatformOverlay : Behaviour
{
    /// <summary>Far from every scene, so no other camera ever sees the panels.</summary>
    public static readonly Vector3 Origin = new(0, -10000f, 0);
    public const float CameraDepth = 100f;
    const float PopSeconds = 0.12f;
    const float RayLength = 50f;

    public static PlatformOverlay? Current { get; private set; }

    public Camera? overlayCamera;
    /// <summary>Darkens the game behind an open panel.</summary>
    public ScreenTint? dim;
    SceneObject? panel;
    long changedAtFrame = -1;
    float openSeconds;
    bool suspended;
    float suspendedScale = 1f;

    static PlatformOverlay()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => Current = null);
    }

    public bool IsOpen => panel != null && panel.ActiveSelf;

    /// <summary>Real seconds since the open panel was opened.</summary>
    public float OpenSeconds => openSeconds;

    /// <summary>The game leaves touches and keys alone while a panel is open, and in the frame one opened or closed.</summary>
    /// <summary>A panel opened or closed in this frame: its input belongs to what was in front before.</summary>
    public bool ChangedThisFrame => changedAtFrame == Clock.FrameCount;

    public static bool TakesInput => Current != null && (Current.IsOpen || Current.changedAtFrame == Clock.FrameCount);

    protected override void OnCreated() => Current = this;

    protected override void OnDestroyed()
    {
        if (Current == this) Current = null;
    }

    /// <summary>The parent of the panels, centred in the overlay camera's view (one unit high).</summary>
    public Transform Root => Transform;

    /// <summary>Shows <paramref name="shown"/> (a child of <see cref="Root"/>), hiding any other; <paramref name="suspendGame"/> stops game time until it closes.</summary>
    public void Open(SceneObject shown, bool suspendGame = false)
    {
        if (panel != null && panel != shown) panel.SetActive(false);
        panel = shown;
        shown.SetActive(true);
        shown.Transform.LocalScale = Vector3.One * 0.9f;
        openSeconds = 0f;
        changedAtFrame = Clock.FrameCount;
        if (dim != null) dim.SceneObject.SetActive(true);
        if (suspendGame && !suspended)
        {
            suspended = true;
            suspendedScale = Clock.TimeScale;
            Clock.TimeScale = 0f;
        }
    }

    public void Close()
    {
        if (panel == null) return;
        panel.SetActive(false);
        panel = null;
        changedAtFrame = Clock.FrameCount;
        if (dim != null) dim.SceneObject.SetActive(false);
        if (suspended)
        {
            suspended = false;
            // The game may have paused itself meanwhile; then it keeps its own time scale.
            if (Clock.TimeScale == 0f) Clock.TimeScale = suspendedScale;
        }
    }

    protected override void OnFrame()
    {
        if (!IsOpen) return;
        openSeconds += Clock.RealFrameTime;
        float t = Math.Clamp(openSeconds / PopSeconds, 0f, 1f);
        panel!.Transform.LocalScale = Vector3.One * (0.9f + 0.1f * t);
        // A tap that opened the panel this frame belongs to the game, not to the panel.
        if (changedAtFrame == Clock.FrameCount) return;
        for (int i = 0; i < UserInput.TouchCount; i++)
        {
            var touch = UserInput.GetTouch(i);
            if (touch.Phase != TouchPhase.Began) continue;
            var touchable = FindTouchable(touch.Position);
            if (touchable == null || touchable.Locked) continue;
            SoundEffects.Click();
            touchable.OnTouch(new Vector3(touch.Position, 0f));
            if (!IsOpen) break;
        }
    }

    /// <summary>The panel's touchable under a window pixel (bottom-left origin), or null.</summary>
    public Touchable? FindTouchable(Vector2 pixel)
    {
        if (overlayCamera == null || !IsOpen) return null;
        var ray = overlayCamera.ScreenPointToRay(pixel);
        if (!PhysicsQuery.Raycast(ray.Origin, ray.Direction, RayLength, GameLayers.OverlayMask, out var hit, includeTriggers: true))
            return null;
        return hit.SceneObject.GetComponent<Touchable>();
    }

    /// <summary>The overlay with its camera and dimming, under <paramref name="parent"/> (a kept object).</summary>
    public static PlatformOverlay Build(Transform parent)
    {
        var root = SceneObject.CreateInactive("Overlay", parent);
        root.Layer = GameLayers.Overlay;
        root.Transform.Position = Origin;
        var overlay = root.AddComponent<PlatformOverlay>();

        var cameraObject = new SceneObject("OverlayCamera", root.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Projection = Projection.Orthographic;
        camera.OrthographicSize = 0.5f;
        camera.Depth = CameraDepth;
        camera.Clear = CameraClear.DepthOnly;
        camera.CullingMask = GameLayers.OverlayMask;
        camera.Bends = false;
        overlay.overlayCamera = camera;

        var dimObject = new SceneObject("Dim", root.Transform);
        var tint = dimObject.AddComponent<ScreenTint>();
        tint.Color = new Color(0.01f, 0.02f, 0.04f, 1f);
        tint.Alpha = 0.6f;
        tint.AfterCameraDepth = CameraDepth - 1f;
        dimObject.SetActive(false);
        overlay.dim = tint;
        root.SetActive(true);
        return overlay;
    }
}
