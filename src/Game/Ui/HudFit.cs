namespace FourLanes.Game.Ui;

/// <summary>
/// Shrinks the HUD and its windows on narrow windows so nothing overlaps or leaves the screen: the
/// kept HUD camera's aspect fixer puts the rows and corners on the edges; the HUD's own aspect
/// fixer scales its root, which would pull them in, so the widgets' group undoes that scale and
/// this scales the corners, the row pieces between them and the windows instead. Runs after both,
/// when the window's shape changes.
/// </summary>
public sealed class HudFit : Behaviour
{
    /// <summary>Half the visible width, in HUD units, that the HUD was laid out for (a 4:3 screen or wider).</summary>
    public const float DesignHalfWidth = 0.62f;
    /// <summary>The widest window panel, in HUD units.</summary>
    public const float WindowWidth = 1f;

    /// <summary>Scaled in place; the aspect fixer owns their positions.</summary>
    public SceneObject[] corners = Array.Empty<SceneObject>();
    /// <summary>Scaled toward their row's line.</summary>
    public SceneObject[] rowPieces = Array.Empty<SceneObject>();
    public SceneObject? windows;
    /// <summary>The widgets' group: it undoes the root's own narrow-window scale, so the rows and corners stay on the screen's edges.</summary>
    public SceneObject? widgets;

    [NonSerialized] FixOrto? fixer;
    [NonSerialized] float fittedHalfWidth = -1f, fittedRootScale = -1f;
    [NonSerialized] Vector3[] pieceScales = Array.Empty<Vector3>();
    [NonSerialized] Vector3[] piecePositions = Array.Empty<Vector3>();
    [NonSerialized] Vector3[] cornerScales = Array.Empty<Vector3>();

    /// <summary>The HUD's scale for a visible half width: 1 on 4:3 and wider, smaller on narrower windows.</summary>
    public static float ScaleFor(float halfWidth) => Math.Clamp(halfWidth / DesignHalfWidth, 0.3f, 1f);

    /// <summary>The windows' scale: they fit across with a small margin.</summary>
    public static float WindowScaleFor(float halfWidth) => Math.Clamp(2f * halfWidth * 0.96f / WindowWidth, 0.3f, 1f);

    protected override void OnFirstFrame()
    {
        cornerScales = new Vector3[corners.Length];
        for (int i = 0; i < corners.Length; i++) cornerScales[i] = corners[i].Transform.LocalScale;
        pieceScales = new Vector3[rowPieces.Length];
        piecePositions = new Vector3[rowPieces.Length];
        for (int i = 0; i < rowPieces.Length; i++)
        {
            pieceScales[i] = rowPieces[i].Transform.LocalScale;
            piecePositions[i] = rowPieces[i].Transform.LocalPosition;
        }
        Fit();
    }

    protected override void OnLateFrame() => Fit();

    void Fit()
    {
        if (fixer == null) fixer = SceneObject.FindFirst<FixOrto>();
        float halfWidth = fixer != null && fixer.HalfWidth > 0f ? fixer.HalfWidth : 0.5f * Device.ScreenWidth / Math.Max(1, Device.ScreenHeight);
        float rootScale = MathF.Max(0.05f, Transform.LocalScale.X);
        if (MathF.Abs(halfWidth - fittedHalfWidth) < 1e-4f && MathF.Abs(rootScale - fittedRootScale) < 1e-4f) return;
        fittedHalfWidth = halfWidth;
        fittedRootScale = rootScale;
        if (widgets != null) widgets.Transform.LocalScale = new Vector3(1f / rootScale, 1f / rootScale, 1f);
        float k = ScaleFor(halfWidth);
        for (int i = 0; i < corners.Length; i++) corners[i].Transform.LocalScale = cornerScales[i] * k;
        for (int i = 0; i < rowPieces.Length; i++)
        {
            rowPieces[i].Transform.LocalScale = pieceScales[i] * k;
            rowPieces[i].Transform.LocalPosition = piecePositions[i] * k;
        }
        if (windows != null)
        {
            float w = WindowScaleFor(halfWidth / rootScale);
            windows.Transform.LocalScale = new Vector3(w, w, 1f);
        }
    }
}
