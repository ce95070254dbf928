/*
 * Sorts each new contact by tag and, for police cars, by contact normal, then adds to the damage
 * held by PlayerManager and acts on the car through CarMovement: a new target lane, a short
 * steering block, a pause in the forward push or the end of the turbo. The police check comes
 * first and the tag switch still runs after it; the stored hit times keep the same kind of hit
 * from counting twice in one contact. Without a PlayerManager or a CarMovement, contacts are
 * ignored.
 */
using System.Collections;

namespace FourLanes.Game.Player;

/// <summary>
/// Turns the player car's contacts into damage and reactions, by the tag of what was touched:
/// "przod" a head-on crash, "bok" a side, "tyl" a rear, "PoliceCar" a police car. Each kind of
/// hit has its own cool-down so that one crash is not counted on every physics step.
/// </summary>
public sealed class CarCollisions : Behaviour
{
    public float _lastSideCollision;
    public float _lastRearCollision;
    public float _lastFrontCollision;
    /// <summary>
    /// Cool-down in game seconds, also used as the length of the steering block after a side hit.
    /// </summary>
    public float _minTime = 0.15f;
    public float SideTruckHitDamage = 0.1f;
    public float RearTruckHitDamage = 0.1f;
    public float chestDamage = 0.08f;

    [NonSerialized] CarMovement? movement;
    [NonSerialized] PhysicsBody? body;

    protected override void OnCreated()
    {
        movement = GetComponent<CarMovement>();
        body = GetComponent<PhysicsBody>();
    }

    protected override void OnFirstFrame()
    {
        // Values set in these two fields last only until here, where a tenth of the
        // ResourcesManager figures replaces them.
        SideTruckHitDamage = ResourcesManager.TruckSideDMG * 0.1f;
        RearTruckHitDamage = ResourcesManager.TruckRearDMG * 0.1f;
        if (!LevelsManager.IsInMainMenu) SetupChestDamage();
    }

    public void SetupChestDamage()
    {
        int resistance = PlayerManager.instance?._parametrs?.damageResistance ?? GetComponent<Parametrs>()?.damageResistance ?? 1;
        // Resistance divides the damage, so 4 leaves a quarter; the Max keeps a resistance of 0
        // from dividing by zero.
        chestDamage = ResourcesManager.SkullboxDMGProperty * (1f / Math.Max(1, resistance));
    }

    protected override void OnContactBegin(Contact contact)
    {
        var manager = PlayerManager.instance;
        if (manager == null || movement == null) return;
        float now = Clock.GameTime;

        // The other vehicle is the object carrying its body; scenery without a body is the collider itself.
        var otherVehicle = contact.OtherBodyObject ?? contact.OtherObject;

        if (otherVehicle.Tag == "PoliceCar" || contact.OtherObject.Tag == "PoliceCar")
        {
            var first = contact.GetPoint(0);
            // A normal mostly along X means the cars touched side by side; any other direction is
            // handled as a rear hit.
            if (first.Normal.X <= -0.8f || first.Normal.X >= 0.8f)
            {
                if (now > _lastSideCollision + _minTime && now > _lastFrontCollision + _minTime)
                {
                    float policeX = otherVehicle.Transform.Position.X;
                    // The lane is set before the block, because CarMovement refuses lane changes
                    // while steering is blocked.
                    movement.track = Transform.Position.X > policeX ? movement.track + 1 : movement.track - 1;
                    movement.BlockSteeringFor(_minTime);
                    manager.lastHitCause = CrashCause.Side;
                    manager.damage += SideTruckHitDamage;
                    SoundEffects.Scrape();
                    _lastSideCollision = now;
                }
            }
            else
            {
                RearHit(manager, now);
            }
            SparksAtEveryPoint(contact);
        }

        switch (contact.OtherTag)
        {
            case "przod":
                if (now > _lastFrontCollision + _minTime)
                {
                    manager.lastHitCause = CrashCause.HeadOn;
                    manager.damage += 666f;
                    SoundEffects.Crash(headOn: true);
                    if (body != null)
                    {
                        // Pushing back at a point below and beside the centre of mass makes the
                        // car pitch and turn as well as lose speed.
                        var at = body.WorldCenterOfMass - Vector3.UnitY * 1.5f + Vector3.UnitX;
                        body.AddForceAtPosition(-Vector3.UnitZ * manager.Speed * 3.33f, at, ForceMode.Impulse);
                    }
                    _lastFrontCollision = now;
                }
                break;
            case "bok":
                if (now > _lastSideCollision + _minTime && now > _lastFrontCollision + _minTime)
                {
                    float otherX = otherVehicle.Transform.Position.X;
                    int lane = CarMovement.XToTrack(otherX);
                    // The target is counted from the other vehicle's lane, not the car's own: with
                    // the other in lane 1 and the car at a greater x, the car heads for lane 2.
                    movement.track = Transform.Position.X > otherX ? lane + 1 : lane - 1;
                    movement.BlockSteeringFor(_minTime);
                    // Lanes 0 to 3 are the road. A side touched outside them costs no damage and
                    // shakes the camera instead.
                    if (lane >= 0 && lane <= 3)
                    {
                        manager.lastHitCause = CrashCause.Side;
                        manager.damage += SideTruckHitDamage;
                    }
                    else GameplayCameraManager.instance?.Shake(0.05f, 2, 0.925f);
                    SoundEffects.Scrape();
                    _lastSideCollision = now;
                }
                SparksAtEveryPoint(contact);
                break;
            case "tyl":
                RearHit(manager, now);
                SparksAtEveryPoint(contact);
                break;
            case "Chest":
                if (contact.PointCount > 0)
                {
                    var p = contact.GetPoint(0);
                    ParticleManager.instance?.CarHitSparkle(p.Point, p.Normal);
                }
                break;
        }
    }

    void RearHit(PlayerManager manager, float now)
    {
        if (now <= _lastRearCollision + _minTime || movement == null) return;
        // Read before EndTurbo below, which resets the factor to 1.
        bool turbo = movement.turbo > 1f;
        manager.lastHitCause = CrashCause.Rear;
        manager.damage += RearTruckHitDamage * (turbo ? 4f : 1f);
        SoundEffects.Crash(headOn: false);
        // Only a car still under 1 is knocked back, and its forward push rests for a quarter of a
        // second so that it does not cancel the knock. At speed 20 in lane 2 the impulse is 0.2 ×
        // 20 × 2 = 8, or 14 with turbo.
        if (manager.damage < 1f && body != null)
        {
            movement.pushBlockTime = 0.25f;
            float lane = movement.track == 2 ? 1f : 1.25f;
            var at = body.WorldCenterOfMass - Vector3.UnitY * 0.5f;
            body.AddForceAtPosition(-Vector3.UnitZ * 0.2f * manager.Speed * (turbo ? 3.5f : 2f) * lane, at, ForceMode.Impulse);
        }
        movement.EndTurbo();
        _lastRearCollision = now;
    }

    static void SparksAtEveryPoint(Contact contact)
    {
        var particles = ParticleManager.instance;
        if (particles == null) return;
        for (int i = 0; i < contact.PointCount; i++)
        {
            var p = contact.GetPoint(i);
            particles.CarHitSparkle(p.Point, p.Normal);
        }
    }
}
