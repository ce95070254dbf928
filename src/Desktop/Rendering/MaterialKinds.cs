using FourLanes.Engine.Rendering;

namespace FourLanes.Desktop.Rendering;

internal static class MaterialKinds
{
    /// <summary>Exact engine names first; shader names the game carries over map by what they contain.</summary>
    public static MaterialKind Of(string shader)
    {
        switch (shader)
        {
            case ShaderNames.Standard: return MaterialKind.Lit;
            case ShaderNames.Unlit: return MaterialKind.Unlit;
            case ShaderNames.Transparent: return MaterialKind.Transparent;
            case ShaderNames.Additive: return MaterialKind.Additive;
            case ShaderNames.Hud: return MaterialKind.Hud;
            case ShaderNames.Dissolve: return MaterialKind.Dissolve;
        }
        if (shader.Contains("Dissolve", StringComparison.OrdinalIgnoreCase)) return MaterialKind.Dissolve;
        if (shader.Contains("Additive", StringComparison.OrdinalIgnoreCase)) return MaterialKind.Additive;
        if (shader.Contains("Transparent", StringComparison.OrdinalIgnoreCase) || shader.Contains("Alpha", StringComparison.OrdinalIgnoreCase))
            return MaterialKind.Transparent;
        if (shader.Contains("Unlit", StringComparison.OrdinalIgnoreCase)) return MaterialKind.Unlit;
        return MaterialKind.Lit;
    }

    /// <summary>Added onto what is behind.</summary>
    public static bool IsAdditive(MaterialKind kind) => kind is MaterialKind.Additive or MaterialKind.Dissolve;

    /// <summary>Drawn in the blended pass: see-through shaders, translucent colours and late render queues.</summary>
    public static bool IsBlended(Material material, MaterialKind kind) =>
        kind is MaterialKind.Transparent or MaterialKind.Additive or MaterialKind.Dissolve || material.Color.A < 0.999f || material.RenderQueue >= 2500;
}
