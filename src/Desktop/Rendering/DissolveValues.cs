using EngineColor = FourLanes.Engine.Rendering.Color;
using EngineMaterial = FourLanes.Engine.Rendering.Material;

namespace FourLanes.Desktop.Rendering;

/// <summary>How far a dissolving material has burnt away, and the colour fade that stands in for it without the shader.</summary>
internal static class DissolveValues
{
    public const string Factor = "_ChannelFactor";
    public const string Range = "_DissolveRange";
    /// <summary>Width of the glowing band above the threshold, in noise units.</summary>
    public const float Band = 0.07f;
    /// <summary>The band's colour: a hot orange, added over what burns.</summary>
    public static readonly System.Numerics.Vector3 Edge = new(1f, 0.55f, 0.12f);

    /// <summary>0 whole to 1 gone: "_ChannelFactor".x through "_DissolveRange" (start, end), or as it is when no range is set.</summary>
    public static float Threshold(EngineMaterial material)
    {
        float c = material.GetVector(Factor).X;
        var range = material.GetVector(Range);
        if (range.Y > range.X) c = (c - range.X) / (range.Y - range.X);
        return Math.Clamp(c, 0f, 1f);
    }

    /// <summary>The fallback: solid white-yellow at 0, fading to a dim dark red as it burns away.</summary>
    public static EngineColor Fade(float threshold)
    {
        float t = Math.Clamp(threshold, 0f, 1f);
        return new EngineColor(1f - 0.45f * t, 1f - 0.85f * t, 0.9f - 0.85f * t, 1f - 0.75f * t);
    }

    /// <summary>The material's colour as drawn: its tint, and the fade in place of the shader when that is missing.</summary>
    public static EngineColor Color(EngineMaterial material, EngineColor tinted, bool shaderDrawn) =>
        shaderDrawn || material.GetVector(Factor).X <= 0f ? tinted : tinted * Fade(Threshold(material));
}
