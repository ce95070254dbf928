namespace FourLanes.Game.Rewards;

/// <summary>
/// The pool of one kind of chest: free chests wait inactive, handed-out ones are listed in use.
/// The oldest free chest goes out first and a returned one waits at the back, so a chest that
/// just left the road is reused last.
/// </summary>
public sealed class ChestsContainer
{
    public List<SceneObject> chestsDischarged = new();
    public List<SceneObject> chestInUse = new();

    public bool free => chestsDischarged.Count > 0;

    /// <summary>Makes one pooled copy of <paramref name="chest"/>'s object, inactive, at the back of the free list.</summary>
    public void AddToContainer(ChestBehaviour chest)
    {
        var copy = SceneObject.Instantiate(chest.SceneObject);
        copy.Name = chest.SceneObject.Name;
        // Copies of a template start inactive; make sure of it for a live source too.
        copy.SetActive(false);
        var behaviour = copy.GetComponent<ChestBehaviour>();
        if (behaviour != null) behaviour.listOwner = true;
        chestsDischarged.Add(copy);
    }

    public void InstantiateChests(int count, ChestBehaviour chest)
    {
        for (int i = 0; i < count; i++) AddToContainer(chest);
    }

    /// <summary>The first free chest, still inactive (the placing call activates it); null when none is free.</summary>
    public SceneObject? GetFree()
    {
        if (!free) return null;
        var chest = chestsDischarged[0];
        chestInUse.Add(chest);
        chestsDischarged.RemoveAt(0);
        return chest;
    }

    /// <summary>
    /// Takes <paramref name="chest"/> back: hidden, unparented, at the back of the free list. Only a
    /// chest this pool handed out comes back; any other is refused (false) and left as it is.
    /// </summary>
    public bool Discharge(SceneObject chest)
    {
        bool inUse = chestInUse.Contains(chest);
        // Returned twice, it is still listed once.
        if (!inUse) return chestsDischarged.Contains(chest);
        chest.SetActive(false);
        // A chest left under a preset would go down with it when the preset is destroyed.
        if (chest.Transform.Parent != null) chest.Transform.SetParent(null, true);
        chestInUse.Remove(chest);
        chestsDischarged.Add(chest);
        return true;
    }
}
