namespace FourLanes.Game.Rewards;

/// <summary>The pool of one kind of chest: free chests wait inactive, handed-out ones are listed in use.</summary>
public sealed class ChestsContainer
{
    public List<SceneObject> chestsDischarged = new();
    public List<SceneObject> chestInUse = new();

    public bool free => chestsDischarged.Count > 0;

    /// <summary>The first free chest, still inactive (the placing call activates it); null when none is free.</summary>
    public SceneObject? GetFree()
    {
        if (!free) return null;
        var chest = chestsDischarged[0];
        chestInUse.Add(chest);
        chestsDischarged.RemoveAt(0);
        return chest;
    }
}
