namespace FourLanes.Desktop.Rendering;

/// <summary>How the backend draws a material, from its shader name.</summary>
internal enum MaterialKind
{
    Lit,
    Unlit,
    Transparent,
    Additive,
    /// <summary>Additive, burning away by a noise threshold.</summary>
    Dissolve,
    Hud,
}
