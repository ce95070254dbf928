using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// A full-screen colour overlay (damage flash, turbo tint), blended over everything drawn by the
/// cameras whose depth is at most <see cref="AfterCameraDepth"/> and under later cameras.
/// Invisible while <see cref="Alpha"/> is 0.
/// </summary>
public sealed class ScreenTint : Behaviour
{
    public Color Color = Color.Red;
    /// <summary>Opacity in [0, 1], multiplied with the colour's own alpha.</summary>
    public float Alpha;
    public float AfterCameraDepth;
    /// <summary>Adds the colour instead of blending it.</summary>
    public bool Additive;

    public float EffectiveAlpha => Math.Clamp(Alpha, 0f, 1f) * Math.Clamp(Color.A, 0f, 1f);

    internal override void EngineEnable() => RenderRegistry.ScreenTints.Add(this);
    internal override void EngineDisable() => RenderRegistry.ScreenTints.Remove(this);
    internal override void EngineDestroy() => RenderRegistry.ScreenTints.Remove(this);
}
