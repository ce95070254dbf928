namespace FourLanes.Engine.Rendering;

/// <summary>
/// One laid-out character of a text mesh, in the object's local XY plane and world units: the pen
/// position <see cref="X"/> and the top of its line <see cref="Top"/> (the glyph hangs below it).
/// </summary>
public readonly record struct TextGlyph(int Codepoint, float X, float Top);
