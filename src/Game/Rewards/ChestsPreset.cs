namespace FourLanes.Game.Rewards;

/// <summary>A group of anchor points that fills with gold chests (and the odd boost chest) during the crane stage.</summary>
public sealed class ChestsPreset : Behaviour
{
    public SceneObject?[] goldenChests = Array.Empty<SceneObject?>();
    [NonSerialized] public List<SceneObject> chests = new();

    /// <summary>Puts a chest on every anchor, in order, until a pool runs dry.</summary>
    public void Init()
    {
        var manager = ChestManager.instance;
        if (manager == null) return;
        for (int i = 0; i < goldenChests.Length; i++)
        {
            var anchor = goldenChests[i];
            if (anchor == null) continue;
            var chest = manager.GetFree(Dice.Value < 0.95f ? ChestType.gold : ChestType.boost);
            if (chest == null) return;
            chest.Transform.SetPositionAndRotation(anchor.Transform.Position, anchor.Transform.Rotation);
            chest.Transform.SetParent(Transform, true);
            var behaviour = chest.GetComponent<ChestBehaviour>();
            if (behaviour != null)
            {
                behaviour.SetUpStacionaryBase();
                behaviour.Active();
            }
            else chest.SetActive(true);
            chests.Add(chest);
        }
    }

    /// <summary>Leaves the chests still on this preset lying on the road, so they outlive it.</summary>
    public void Disable()
    {
        for (int i = 0; i < chests.Count; i++)
        {
            var chest = chests[i];
            if (chest != null && chest.Transform.Parent == Transform) chest.Transform.SetParent(null, true);
        }
        chests.Clear();
    }

    protected override void OnCloned(Component source) => chests = new List<SceneObject>();
}
