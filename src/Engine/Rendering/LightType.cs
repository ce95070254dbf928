namespace FourLanes.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel rays along the object's forward axis, like the sun.</summary>
    Directional,
    /// <summary>Light from the object's position out to <see cref="Light.Range"/>, drawn as a glow.</summary>
    Point,
}
