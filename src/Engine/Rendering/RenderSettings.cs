using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Rendering;

/// <summary>The current runtime's <see cref="SceneLighting"/>: ambient light and fog.</summary>
public static class RenderSettings
{
    static SceneLighting S => Runtime.Current.Lighting;

    public static Color Ambient { get => S.Ambient; set => S.Ambient = value; }
    public static bool Fog { get => S.Fog; set => S.Fog = value; }
    public static Color FogColor { get => S.FogColor; set => S.FogColor = value; }

    /// <summary>World units from the camera where fog begins.</summary>
    public static float FogStart { get => S.FogStart; set => S.FogStart = value; }

    /// <summary>World units from the camera where fog is full.</summary>
    public static float FogEnd { get => S.FogEnd; set => S.FogEnd = value; }
}
