using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Rewards;

/// <summary>
/// A chest. Only what the road needs exists so far: the crane stage flag and hanging a crane
/// chest or drum at a segment's anchor. The physics hold and the activation lottery come with the
/// chest pools.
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
