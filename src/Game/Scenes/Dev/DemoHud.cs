/*
 * Works in late frame from the current window size: it first matches the camera to the pixels,
 * then pins each text to an edge measured from the centre. Every reference is optional, and
 * DemoScene.BuildHud supplies them.
 */
namespace FourLanes.Game.Scenes.Dev;

/// <summary>
/// Keeps the demo's HUD at one unit per pixel whatever the window size, counts frames without
/// allocating, and shows a red tint while Space is held.
/// </summary>
public sealed class DemoHud : Behaviour
{
    public Camera? HudCamera;
    public TextMesh? Title;
    public TextMesh? Counter;
    public TextMesh? Hint;
    public ScreenTint? Tint;
    public Transform? HintBand;

    /// <summary>
    /// Reused each frame; after the six-character label 26 places remain, enough for any 64-bit
    /// number.
    /// </summary>
    readonly char[] buffer = new char[32];

    protected override void OnLateFrame()
    {
        float w = Device.ScreenWidth, h = Device.ScreenHeight;
        // This size is half the visible height: 720 pixels give 360, so one unit is one pixel.
        if (HudCamera != null) HudCamera.OrthographicSize = h * 0.5f;
        if (Title != null) Title.Transform.LocalPosition = new Vector3(-w * 0.5f + 24f, h * 0.5f - 20f, 0);
        if (Counter != null)
        {
            Counter.Transform.LocalPosition = new Vector3(-w * 0.5f + 24f, h * 0.5f - 72f, 0);
            Counter.SetText(FrameText());
        }
        if (Hint != null) Hint.Transform.LocalPosition = new Vector3(0, -h * 0.5f + 12f, 0);
        if (HintBand != null) HintBand.LocalPosition = new Vector3(0, -h * 0.5f + 20f, 1f);
        if (Tint != null) Tint.Alpha = UserInput.IsKeyHeld(Key.Space) ? 0.35f : 0f;
    }

    /// <summary>
    /// Returns a view into the shared buffer, valid only until the next call overwrites it.
    /// </summary>
    ReadOnlySpan<char> FrameText()
    {
        const string label = "frame ";
        label.AsSpan().CopyTo(buffer);
        Clock.FrameCount.TryFormat(buffer.AsSpan(label.Length), out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        return buffer.AsSpan(0, label.Length + written);
    }
}
