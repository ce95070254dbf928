namespace FourLanes.Engine.Rendering;

/// <summary>How the lines of a text block line up with one another.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
