namespace FourLanes.Engine.Physics;

/// <summary>How a force or torque given to a physics body is read.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (torque in newton metres), acting over the fixed step; depends on mass.</summary>
    Force,

    /// <summary>An acceleration in m/s² (rad/s² for torque), acting over the fixed step; ignores mass.</summary>
    Acceleration,

    /// <summary>An instant impulse in newton seconds; depends on mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity in m/s (rad/s for torque); ignores mass.</summary>
    VelocityChange,
}
