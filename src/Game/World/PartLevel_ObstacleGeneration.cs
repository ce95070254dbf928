namespace FourLanes.Game.World;

/// <summary>
/// An anchor in a road segment where a crane chest or a drum hangs when the segment is laid. An
/// anchor of the mystery box sets the box on the road instead, now and then, while the crane
/// stage runs.
/// </summary>
public sealed class PartLevel_ObstacleGeneration : Behaviour
{
    /// <summary>The chest hanging from this anchor.</summary>
    public SceneObject? thisChest;
    public ChestType type = ChestType.damage_crane;
    /// <summary>The share of the crane stage's layings that bring the mystery box.</summary>
    public float mysteryChance = 0.02f;

    public void SetUp()
    {
        if (type == ChestType.MB)
        {
            SetUpMystery();
            return;
        }
        if (type != ChestType.damage_crane && type != ChestType.drum) return;
        if (HoldsChest) return;
        var chests = ChestManager.instance;
        if (chests == null) return;
        var chest = chests.GetFree(type);
        if (chest == null) return;
        thisChest = chest;
        var behaviour = chest.GetComponent<ChestBehaviour>();
        if (behaviour == null) return;
        if (type == ChestType.damage_crane) behaviour.SetUpCrain(Transform);
        else behaviour.SetUpDrum(Transform);
    }

    void SetUpMystery()
    {
        if (HoldsChest || !ChestBehaviour.crane || Dice.Value >= mysteryChance) return;
        var chest = ChestManager.instance?.GetFree(ChestType.MB);
        if (chest == null) return;
        thisChest = chest;
        chest.Transform.SetPositionAndRotation(Transform.Position, Quaternion.Identity);
        var behaviour = chest.GetComponent<ChestBehaviour>();
        if (behaviour != null) behaviour.SetUpStacionary();
        else chest.SetActive(true);
    }

    // A chest that went back to its pool (inactive) no longer hangs here, so the anchor may take
    // another; otherwise an anchor would get one chest in its whole life.
    bool HoldsChest => thisChest != null && thisChest.ActiveSelf;

    protected override void OnCloned(Component source)
    {
        // A copied segment starts with empty anchors: the source's chest hangs on the source.
        thisChest = null;
    }
}
