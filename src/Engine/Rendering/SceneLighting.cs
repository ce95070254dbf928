namespace FourLanes.Engine.Rendering;

/// <summary>
/// A runtime's scene-wide lighting and fog, read by the lit and unlit world shaders (HUD cameras
/// draw without fog). Fog is linear in the distance from the camera, from <see cref="FogStart"/>
/// to <see cref="FogEnd"/> world units.
/// </summary>
public sealed class SceneLighting
{
    public Color Ambient { get; set; } = new(0.35f, 0.37f, 0.42f);
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.7f, 0.75f, 0.82f);
    public float FogStart { get; set; } = 50f;
    public float FogEnd { get; set; } = 300f;
}
