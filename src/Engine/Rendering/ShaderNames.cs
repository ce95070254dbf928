namespace FourLanes.Engine.Rendering;

/// <summary>The shaders the backends know. Every shader but <see cref="Hud"/> bends the world.</summary>
public static class ShaderNames
{
    /// <summary>Lit by the directional light, ambient and fog; bent.</summary>
    public const string Standard = "Standard";
    /// <summary>Unlit colour and texture; bent.</summary>
    public const string Unlit = "Unlit";
    /// <summary>Unlit, alpha blended, no depth write; bent.</summary>
    public const string Transparent = "Transparent";
    /// <summary>Unlit, added onto what is behind (glows, flames, neon); bent.</summary>
    public const string Additive = "Additive";
    /// <summary>
    /// Additive like <see cref="Additive"/>, burning away by a noise threshold: "_ChannelFactor".x
    /// mapped through "_DissolveRange" (start, end; 0 to 1 when unset) gives how much is gone, with
    /// a thin glowing edge; bent. A backend without shaders fades the colour instead.
    /// </summary>
    public const string Dissolve = "Dissolve";
    /// <summary>Unlit and flat, for HUD cameras; never bent.</summary>
    public const string Hud = "Hud";
}
