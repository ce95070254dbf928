using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// A light. The standard shader is lit by the first directional light (shining along this
/// object's forward axis) plus the ambient colour; point lights show as an additive glow
/// billboard of radius <see cref="Range"/> × <see cref="GlowScale"/> at their position.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType Type = LightType.Directional;
    public Color Color = Color.White;
    public float Intensity = 1f;
    /// <summary>Reach of a point light in world units.</summary>
    public float Range = 10f;
    /// <summary>Glow radius as a fraction of the range.</summary>
    public float GlowScale = 0.25f;

    /// <summary>The colour times the intensity.</summary>
    public Color Radiance => new(Color.R * Intensity, Color.G * Intensity, Color.B * Intensity, 1f);

    internal override void EngineEnable() => RenderRegistry.Lights.Add(this);
    internal override void EngineDisable() => RenderRegistry.Lights.Remove(this);
    internal override void EngineDestroy() => RenderRegistry.Lights.Remove(this);
}
