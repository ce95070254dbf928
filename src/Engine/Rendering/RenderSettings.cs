using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// Scene-wide lighting and fog, read by the lit and unlit world shaders (HUD cameras draw without
/// fog). Fog is linear in the distance from the camera, from <see cref="FogStart"/> to
/// <see cref="FogEnd"/> world units. Process-wide; reset with the process state.
/// </summary>
public static class RenderSettings
{
    public static Color Ambient { get; set; }
    public static bool Fog { get; set; }
    public static Color FogColor { get; set; }
    public static float FogStart { get; set; }
    public static float FogEnd { get; set; }

    static RenderSettings()
    {
        ProcessState.Register(Reset);
        Reset();
    }

    static void Reset()
    {
        Ambient = new Color(0.35f, 0.37f, 0.42f);
        Fog = false;
        FogColor = new Color(0.7f, 0.75f, 0.82f);
        FogStart = 50f;
        FogEnd = 300f;
    }
}
