using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Physics;

/// <summary>A shape attached to a scene object; its tag and layer are its object's.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger pushes nothing and reports overlaps instead of contacts.</summary>
    public bool IsTrigger;
}
