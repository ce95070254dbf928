/*
 * Each physics step casts a ray down the car's own axis from one radius above the wheel's rest
 * position, turns the hit distance into a spring force on the car body and moves the wheel to
 * match. Each frame then spins the wheel by the speed from getVelocity. OnFirstFrame must find a
 * body first; without one the suspension does nothing.
 */
namespace FourLanes.Game.Player;

/// <summary>Raycast suspension of one wheel: pushes the car up where the ray meets the road and places the wheel there.</summary>
public sealed class WheelPhysics : Behaviour
{
    public float maxSuspensionDistance = 0.1f;
    public float springStrength = 10f;
    public float damping;
    public float maxForce = 2f;
    public float wheelRadius = 0.29f;
    /// <summary>Layers the wheel ray can stand on.</summary>
    public int groundMask = Layers.Everything;

    Vector3 _wheelAxisLocal;
    Vector3 _wheelAxis;
    bool _rayHit;
    RaycastHit _rayHitInfo;
    [NonSerialized] PhysicsBody? _car;
    [NonSerialized] Parametrs? _car_parametrs;
    bool inMainMenu;
    float _d1, _d2;
    float _suspensionVelocity;
    Vector3 _force;

    public bool Grounded => _rayHit;

    protected override void OnFirstFrame()
    {
        _car = Transform.Parent?.SceneObject.GetComponent<PhysicsBody>();
        inMainMenu = LevelsManager.IsInMainMenu;
        _car_parametrs = GetComponentInParent<Parametrs>();
        _wheelAxisLocal = Transform.LocalPosition + new Vector3(0, wheelRadius, 0);
        var nearest = GetComponentInParent<PhysicsBody>();
        if (nearest != null) _car = nearest;
    }

    protected override void OnPhysicsStep()
    {
        if (_car == null || Transform.Parent == null) return;
        var carTransform = Transform.Parent;
        _wheelAxis = carTransform.TransformPoint(_wheelAxisLocal);
        _d1 = Vector3.Distance(_wheelAxis, Transform.Position + Vector3.UnitY * wheelRadius);
        // Negative while the spring is being compressed, so the damping term below then adds to
        // the push. _d1 is measured before the wheel is moved, so it reflects the last placement.
        _suspensionVelocity = (_d2 - _d1) / Clock.FixedStep;
        _d2 = _d1;
        var up = carTransform.Up;
        _rayHit = PhysicsQuery.Raycast(_wheelAxis, -up, 4f * wheelRadius, groundMask, out _rayHitInfo);
        if (!_rayHit) return;
        // Hits between 2 and 4 radii still count as grounded but give no spring force. With radius
        // 0.29, strength 10 and no damping, d = 0.29 gives 2.9, which a maxForce of 2 cuts to 2.
        float d = MathF.Min(_rayHitInfo.Distance, 2f * wheelRadius);
        _force = ((2f * wheelRadius - d) * springStrength - damping * _suspensionVelocity) * up;
        if (_force.Length() > maxForce) _force = Vector3.Normalize(_force) * maxForce;
        _car.AddForceAtPosition(_force, _wheelAxis, ForceMode.Acceleration);
        Transform.Position = _wheelAxis + (wheelRadius - d) * up;
    }

    protected override void OnFrame()
    {
        float degrees = getVelocity() * Clock.FrameTime * wheelRadius * 2f * MathF.PI * 60f;
        Transform.LocalRotation *= Rotations.Euler(degrees, 0, 0);
    }

    public float getVelocity()
    {
        if (inMainMenu) return _car_parametrs?.mainMenuVelocity ?? 0f;
        return _car?.Velocity.Length() ?? 0f;
    }
}
