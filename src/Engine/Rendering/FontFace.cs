namespace FourLanes.Engine.Rendering;

/// <summary>The shipped fonts.</summary>
public enum FontFace
{
    Bold,
    Regular,
}
