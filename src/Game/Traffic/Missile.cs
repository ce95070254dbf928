using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Traffic;

/// <summary>
/// A helicopter's missile. Shown by <see cref="ChopperBehavior.Fire"/>, it hangs where it was
/// released for a moment, lights its engine, dives to where its aim point will be, explodes and,
/// once its smoke has faded, hands itself back to its helicopter.
/// </summary>
public sealed class Missile : Behaviour
{
    /// <summary>Set after an impact until the next missile is in flight; the aim point re-synchronises meanwhile.</summary>
    public static bool loadedTime;

    static Missile() => ProcessState.Register(() => loadedTime = false, nameof(Missile));

    /// <summary>Seconds of the release, before the engine starts.</summary>
    public float distanceOftime = 0.25f;
    /// <summary>Release time left.</summary>
    public float temporaryDistance;
    /// <summary>0 at engine start, 1 at impact, 2 when the smoke has gone.</summary>
    public float timeOfTravel;
    /// <summary>Seconds from engine start to impact.</summary>
    public float travelTimeDuration = 1f;
    public SceneObject? chopper;
    /// <summary>The aim point (carries <see cref="Traffic.Target"/>).</summary>
    public SceneObject? Target;
    public Vector3 estimatedTargetPosition;
    public Vector3 positionOnStartedEngine;
    public Quaternion startRotation = Quaternion.Identity;
    public Quaternion endRotation = Quaternion.Identity;
    public bool StartEngine;
    public bool afterImpact;
    public bool explotionWosTriggered;
    /// <summary>The smoke trail child.</summary>
    public SceneObject? Smoke;
    /// <summary>The engine flame child.</summary>
    public SceneObject? fire;
    /// <summary>The missile's shell, hidden once it has blown up.</summary>
    public SceneObject? body;
    /// <summary>Damage scale of an impact: half of it over the distance to the car.</summary>
    public float missileDamage = 0.5f;

    /// <summary>No blast reaches farther than this.</summary>
    public const float BlastRange = 8f;
    // The trail sits this many of the missile's own units behind it per unit of flame length.
    const float SmokeLag = 120f;

    protected override void OnEnabled()
    {
        temporaryDistance = distanceOftime;
        StartEngine = false;
        timeOfTravel = 0f;
        afterImpact = false;
        Transform.Rotation = Quaternion.Identity;
        if (body != null) body.SetActive(true);
        Scale(fire, Vector3.Zero);
        Scale(Smoke, Vector3.Zero);
    }

    protected override void OnFrame()
    {
        float dt = Clock.FrameTime;
        var t = Transform;
        if (temporaryDistance > 0f)
        {
            temporaryDistance -= dt;
            t.Position += Vector3.UnitY * (0.1f * dt);
            Scale(fire, Vector3.Zero);
            Scale(Smoke, Vector3.Zero);
            return;
        }

        timeOfTravel += dt / travelTimeDuration;
        if (!StartEngine) Ignite();

        if (timeOfTravel < 1f)
        {
            loadedTime = false;
            float a = Pow4(Mathx.Clamp01(timeOfTravel));
            t.Position = Vector3.Lerp(positionOnStartedEngine, estimatedTargetPosition, a);
            t.Rotation = Quaternion.Lerp(startRotation, endRotation, Mathx.Clamp01(10f * timeOfTravel));
            float s = MathF.Sin(1.57f * timeOfTravel + 1.57f);
            float flame = 4f * a * s;
            FaceLaunch(fire);
            FaceLaunch(Smoke);
            Scale(fire, new Vector3(1f, 1f, flame));
            Scale(Smoke, new Vector3(1f, 1f, 4f * a * (1f - s)));
            if (Smoke != null)
            {
                var back = Direction(t.Position, positionOnStartedEngine);
                Smoke.Transform.Position = t.Position + back * (SmokeLag * flame * t.LossyScale.Z);
            }
        }
        else
        {
            if (!explotionWosTriggered)
            {
                explotionWosTriggered = true;
                ExplotionManager.instance?.MissileExplotionInitiation(t.Position);
                if (body != null) body.SetActive(false);
                Scale(fire, Vector3.Zero);
            }
            FaceLaunch(Smoke);
            float k = 2f * (timeOfTravel - 1f) + 1f;
            Scale(Smoke, new Vector3(k, k, 4f * MathF.Max(2f - timeOfTravel, 0f)));
            if (!afterImpact)
            {
                afterImpact = true;
                loadedTime = true;
                ShakePlayer(missileDamage, t.Position, BlastRange);
            }
        }

        if (timeOfTravel > 2f) TurnOfMissileAndMakeSomeNoise();
    }

    /// <summary>Fixes the impact point where the aim point will be when the missile arrives, and turns to it.</summary>
    void Ignite()
    {
        var t = Transform;
        var aim = Target != null ? Target.GetComponent<Target>() : null;
        // An aim point already gone (the helicopter is leaving): straight down onto the road.
        estimatedTargetPosition = aim != null
            ? aim.EstimatedTargetPosition(travelTimeDuration)
            : new Vector3(t.Position.X, 0.05f, t.Position.Z);
        positionOnStartedEngine = t.Position;
        startRotation = t.Rotation;
        endRotation = Rotations.LookRotation(estimatedTargetPosition - t.Position);
        StartEngine = true;
    }

    /// <summary>
    /// A blast at <paramref name="objectPosition"/> (world): within 8 units, and unless the shield
    /// is up, it damages the car by half of <paramref name="dmg"/> over the distance and shoves it
    /// away from the blast, longer the worse the car handles. A wreck is shoved but not damaged
    /// again. <paramref name="explosionRange"/> is not used: the range is always 8.
    /// </summary>
    public static void ShakePlayer(float dmg, Vector3 objectPosition, float explosionRange)
    {
        var manager = PlayerManager.instance;
        var car = manager?.player;
        if (manager == null || car == null) return;
        var shield = manager._parametrs?.shield;
        if (shield != null && shield.shieldOn) return;
        var carPosition = car.Transform.Position;
        float d = Vector3.Distance(objectPosition, carPosition);
        if (d >= BlastRange) return;

        if (!manager.killed)
        {
            manager.allerter?.GetComponent<Allerts>()?.damageAllert();
            // A blast right on the car still counts as a finite hit.
            manager.damage += dmg * 0.5f / MathF.Max(d, 0.01f);
        }

        var movement = manager.carMovement;
        if (movement == null) return;
        float push = 9f * MathF.Sqrt(d / BlastRange);
        if (objectPosition.X >= carPosition.X) push = -push;
        int handling = manager._parametrs?.handling ?? 0;
        float time = 2f + 1.5f * (1f - handling / 10f);
        movement.extraforce.force = Vector3.UnitX * push;
        movement.extraforce.forceTime = time;
        movement.extraforce.currentTime = time;
    }

    /// <summary>The missile is spent: back to its helicopter's rack, or gone with a helicopter that has left.</summary>
    public void TurnOfMissileAndMakeSomeNoise()
    {
        explotionWosTriggered = false;
        var owner = chopper != null ? chopper.GetComponent<ChopperBehavior>() : null;
        if (owner != null) owner.MissileReportBack(SceneObject);
        else SceneObject.Destroy(SceneObject);
    }

    /// <summary>The flame and smoke lie flat towards the launch point, their faces turned to the camera.</summary>
    void FaceLaunch(SceneObject? part)
    {
        if (part == null) return;
        var pt = part.Transform;
        var forward = positionOnStartedEngine - pt.Position;
        if (forward.LengthSquared() < 1e-8f) return;
        var camera = Camera.Main;
        var up = camera != null ? camera.Transform.Position - pt.Position : Vector3.UnitY;
        pt.Rotation = Rotations.LookRotation(forward, up);
    }

    static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return d.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(d);
    }

    static void Scale(SceneObject? part, Vector3 scale)
    {
        if (part != null) part.Transform.LocalScale = scale;
    }

    static float Pow4(float x)
    {
        float x2 = x * x;
        return x2 * x2;
    }
}
