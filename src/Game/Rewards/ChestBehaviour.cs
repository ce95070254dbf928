using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Rewards;

/// <summary>
/// A chest on the road. Spawners take it from its pool, place it and call one of the set-up
/// methods, which show it and run the activation lottery; touching the player's car pays out or
/// hurts (<see cref="Switch"/>); it goes back to its pool when used up or 45 units behind the car.
/// Crane chests and drums hang frozen at a road anchor until the crane stage lets them fall.
/// </summary>
public sealed class ChestBehaviour : Behaviour
{
    static bool _crane;

    static ChestBehaviour() => ProcessState.Register(() => _crane = false, nameof(ChestBehaviour));

    bool detached;
    public ChestType chestType;
    /// <summary>Which driving force the chest gets each frame: −1 none, 2 and 3 their lane's pace, anything else a thrown chest's.</summary>
    public int lane = -1;
    public float speedCoefficient = 0.8f;
    bool _cranechestWillFall;
    /// <summary>True for pooled copies; a chest placed straight into a scene is destroyed instead of pooled.</summary>
    public bool listOwner;

    [NonSerialized] Random _rand = null!;
    [NonSerialized] PhysicsBody? body;
    [NonSerialized] long lastSwitchFrame = -1;
    [NonSerialized] ChestDetach? detach;

    /// <summary>True while the crane stage runs: hanging chests may fall and chest presets appear.</summary>
    public static bool crane
    {
        get => _crane;
        set => _crane = value;
    }

    /// <summary>Whether a crane chest or drum has been let go of its hold.</summary>
    public bool IsDetached => detached;

    /// <summary>The crane flag as it was when this chest was placed.</summary>
    public bool WillFall => _cranechestWillFall;

    protected override void OnCreated()
    {
        _rand = WorldManager.rand;
        body = GetComponent<PhysicsBody>();
    }

    // ---- Placing ----

    /// <summary>Holds the chest still where the spawner put it and shows it.</summary>
    public void SetUpStacionaryBase()
    {
        var rb = Body;
        if (rb != null) rb.Constraints = BodyConstraints.FreezePosition | BodyConstraints.FreezeRotation;
        SceneObject.SetActive(true);
        StopMoving(rb);
        Bend();
    }

    /// <summary>A chest placed to lie still on or beside the road.</summary>
    public void SetUpStacionary()
    {
        SetUpStacionaryBase();
        Active();
    }

    /// <summary>A free physics chest, thrown by a truck.</summary>
    public void SetUpDynamic()
    {
        var rb = Body;
        if (rb != null) rb.Constraints = BodyConstraints.None;
        SceneObject.SetActive(true);
        Transform.SetParent(null, true);
        StopMoving(rb);
        Bend();
        Active();
    }

    /// <summary>Hangs a crane chest at <paramref name="parent"/>'s world pose, then leaves it free of the anchor.</summary>
    public void SetUpCrain(Transform parent) => HangAt(parent);

    /// <summary>Hangs a drum at <paramref name="parent"/>'s world pose, then leaves it free of the anchor.</summary>
    public void SetUpDrum(Transform parent) => HangAt(parent);

    void HangAt(Transform parent)
    {
        SceneObject.SetActive(true);
        detached = false;
        _cranechestWillFall = false;
        var rb = Body;
        if (rb != null)
        {
            rb.UseGravity = false;
            rb.Constraints = BodyConstraints.FreezePosition | BodyConstraints.FreezeRotation;
        }
        StopMoving(rb);
        Transform.SetParent(parent, false);
        Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        Transform.SetParent(null, true);
        Bend();
        Active();
    }

    // Scenery-style chests without a bending shader follow the world's bend by hand.
    void Bend() => GetComponent<Kurvature>()?.Kurve();

    internal PhysicsBody? Body => body ??= GetComponent<PhysicsBody>();

    static void StopMoving(PhysicsBody? rb)
    {
        if (rb == null || rb.BodyType != BodyType.Dynamic) return;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        rb.WakeUp();
    }

    /// <summary>
    /// The activation lottery: thins out damage chests on the first and third level and for new
    /// players, keeps one crane chest or drum in five during the crane stage (none otherwise), and
    /// gives a health chest only to a player without a health pack, and then only two times in five.
    /// </summary>
    public void Active()
    {
        _cranechestWillFall = crane;
        switch (chestType)
        {
            case ChestType.damage:
                if (LevelsManager.currentEndlessLevelId == 0)
                {
                    if (Dice.Value < 0.5f) DischargeChest();
                    else if (GameSettings.totalGames <= 5 && Dice.Value < 0.2f) DischargeChest();
                }
                if (LevelsManager.currentEndlessLevelId == 2 && Dice.Value < 0.3f) DischargeChest();
                break;
            case ChestType.damage_crane:
            case ChestType.drum:
                if (!crane || Dice.Value < 0.8f) DischargeChest();
                break;
            case ChestType.health:
                if (GameSettings.health >= 1 || Dice.Value < 0.4f) DischargeChest();
                break;
        }
    }

    /// <summary>Takes the chest off the road: back to its pool, or destroyed when it has none. Harmless on a hidden chest.</summary>
    public void DischargeChest()
    {
        if (!SceneObject.ActiveSelf) return;
        if (!listOwner)
        {
            SceneObject.Destroy(SceneObject);
            // Gone from the road at once, so a second discharge this frame does nothing.
            SceneObject.SetActive(false);
            return;
        }
        var manager = ChestManager.instance;
        if (manager != null) manager.Discharge(SceneObject);
        else SceneObject.SetActive(false);
    }

    // ---- Every frame ----

    protected override void OnFrame()
    {
        var manager = PlayerManager.instance;
        var car = manager?.player;
        if (manager == null || car == null) return;
        float z = Transform.Position.Z;
        float carZ = car.Transform.Position.Z;
        if (z < carZ - 45f)
        {
            DischargeChest();
            return;
        }
        switch (chestType)
        {
            case ChestType.damage_crane:
                if (!detached && _cranechestWillFall && z < carZ + manager.Speed * 1.25f) Release();
                break;
            case ChestType.drum:
                if (!detached && _cranechestWillFall) Release();
                break;
            default:
                Drive(manager, car);
                break;
        }
    }

    void Release()
    {
        detached = true;
        if (!SceneObject.ActiveSelf) return;
        detach ??= new ChestDetach(this);
        detach.Reset();
        RunRoutine(detach, nameof(ChestDetach));
    }

    void Drive(PlayerManager manager, SceneObject car)
    {
        var rb = Body;
        if (rb == null || lane == -1 || rb.BodyType != BodyType.Dynamic) return;
        float own = rb.Velocity.Z;
        float pull;
        if (lane == 3 || lane == 2)
        {
            var traffic = MobManager.instance;
            if (traffic == null) return;
            pull = (manager.Speed - own) * traffic.northVelocityMultipler * (lane == 3 ? traffic.slowLaneMultipler : 1f);
        }
        else
        {
            var carBody = manager.carMovement?.Body;
            float carVelocity = carBody != null ? carBody.Velocity.Z : manager.Speed;
            pull = 250f - carVelocity - own;
        }
        rb.AddForce(Vector3.UnitZ * (pull * speedCoefficient), ForceMode.Acceleration);
    }

    // ---- Touching the car ----

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsCar(other)) Switch();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (chestType == ChestType.damage_air) GameplayCameraManager.instance?.Shake(0.0135f, 5, 0.6f);
        if (IsCar(contact.Other)) Switch();
    }

    static bool IsCar(Collider other)
    {
        if (other.SceneObject.Layer == GameLayers.Car) return true;
        var owner = other.AttachedBody;
        return owner != null && owner.SceneObject.Layer == GameLayers.Car;
    }

    /// <summary>What touching the player's car does, by kind; one call a frame at most (a car may touch with several colliders).</summary>
    public void Switch()
    {
        if (lastSwitchFrame == Clock.FrameCount) return;
        lastSwitchFrame = Clock.FrameCount;
        SoundEffects.Chest(chestType);
        var manager = PlayerManager.instance;
        switch (chestType)
        {
            case ChestType.explosive:
                DischargeChest();
                break;
            case ChestType.health:
                // Any damage at or below zero is a full repair.
                if (manager != null && manager.damage > 0.001f)
                    manager.damage = -1.05f / Math.Max(1, manager._parametrs?.damageResistance ?? 1);
                GameSettings.health += 1;
                DischargeChest();
                break;
            case ChestType.boost:
                Alerts(manager)?.nitroAllert();
                manager?.Nitro.addNitro(1);
                DischargeChest();
                break;
            case ChestType.gold:
                Alerts(manager)?.goldAllert();
                PlayerManager.Score.AddChestScore(1);
                DischargeChest();
                break;
            case ChestType.damage:
                if (Hurt(manager, plane: false, 1.33f)) DischargeChest();
                break;
            case ChestType.damage_air:
                if (Hurt(manager, plane: true, 2f)) DischargeChest();
                break;
            case ChestType.damage_crane:
                Hurt(manager, plane: true, 1f);
                break;
            case ChestType.MB:
                OpenMysteryBox();
                DischargeChest();
                break;
            default:
                Log.Info("A drum was hit: it pays nothing and stays");
                break;
        }
    }

    /// <summary>Damages and shoves the car unless its shield is on; false when shielded.</summary>
    bool Hurt(PlayerManager? manager, bool plane, float scale)
    {
        if (manager == null || Shielded(manager)) return false;
        Shake(plane);
        Alerts(manager)?.damageAllert();
        float unit = manager.carCollisions?.chestDamage ?? 0f;
        manager.lastHitCause = chestType == ChestType.damage_air ? CrashCause.Missile : CrashCause.Chest;
        manager.damage += unit * scale;
        return true;
    }

    static bool Shielded(PlayerManager manager)
    {
        var shield = manager._parametrs?.shield;
        return shield != null && shield.shieldOn;
    }

    static Allerts? Alerts(PlayerManager? manager) =>
        manager?.allerter == null ? null : manager.allerter.GetComponent<Allerts>();

    /// <summary>Shoves the car sideways, away from the chest; the shove lasts longer the worse the car handles.</summary>
    public void Shake(bool plane)
    {
        var manager = PlayerManager.instance;
        var car = manager?.player;
        var movement = manager?.carMovement;
        if (car == null || movement == null) return;
        float s = plane ? 9f : 4f;
        if (Transform.Position.X >= car.Transform.Position.X) s = -s;
        int handling = manager!._parametrs?.handling ?? 0;
        float time = (plane ? 2f : 1.5f) + (1f - handling / 10f) * 1.5f;
        movement.extraforce.force = Vector3.UnitX * s;
        movement.extraforce.forceTime = time;
        movement.extraforce.currentTime = time;
    }

    /// <summary>One of the three secret items; the phantom is rare and only marked as found.</summary>
    void OpenMysteryBox()
    {
        int n = _rand.Next();
        if (n % 1000 == 0)
        {
            GameSettings.phantom = 1;
        }
        else if (_rand.Next() % 2 == 1)
        {
            GameSettings.likeASir = 1;
            GameSettings.likeASirON = 1;
        }
        else
        {
            GameSettings.tooth = 1;
            GameSettings.toothON = 1;
        }
        GameSettings.saveMyster();
    }
}
