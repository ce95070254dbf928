using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Rewards;

/// <summary>
/// A chest. Only what the road and the traffic need exists so far: the crane stage flag, hanging
/// a crane chest or drum at a segment's anchor, and holding a chest still where it was placed.
/// The activation lottery comes with the chest pools.
/// </summary>
public sealed class ChestBehaviour : Behaviour
{
    static bool _crane;

    static ChestBehaviour() => ProcessState.Register(() => _crane = false, nameof(ChestBehaviour));

    /// <summary>True while the crane stage runs: hanging chests may fall.</summary>
    public static bool crane
    {
        get => _crane;
        set => _crane = value;
    }

    /// <summary>Holds the chest still where the spawner put it and shows it.</summary>
    public void SetUpStacionaryBase()
    {
        var body = GetComponent<PhysicsBody>();
        if (body != null) body.Constraints = BodyConstraints.FreezePosition | BodyConstraints.FreezeRotation;
        SceneObject.SetActive(true);
        if (body == null || body.BodyType == BodyType.Static) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.WakeUp();
    }

    /// <summary>A chest placed to lie still on or beside the road.</summary>
    public void SetUpStacionary() => SetUpStacionaryBase();

    /// <summary>Hangs the chest at <paramref name="parent"/>'s world pose, then leaves it free of the anchor.</summary>
    public void SetUpCrain(Transform parent) => HangAt(parent);

    public void SetUpDrum(Transform parent) => HangAt(parent);

    void HangAt(Transform parent)
    {
        SceneObject.SetActive(true);
        Transform.SetParent(parent, false);
        Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        Transform.SetParent(null, true);
    }
}
