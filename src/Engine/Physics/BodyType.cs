namespace FourLanes.Engine.Physics;

/// <summary>How a physics body takes part in the simulation.</summary>
public enum BodyType
{
    /// <summary>Moved by forces, gravity and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by game code (<see cref="PhysicsBody.MoveTo"/>, velocity or transform); pushes dynamic bodies.</summary>
    Kinematic,

    /// <summary>Never moves by itself.</summary>
    Static,
}
