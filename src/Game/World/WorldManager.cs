namespace FourLanes.Game.World;

/// <summary>
/// The road segment stream. Only the members the run calls exist yet: the current node and the
/// step to the next one. The segment pools and the plan arrive with the road stream.
/// </summary>
public sealed class WorldManager : Behaviour
{
    static WorldManager? _instance;
    public static WorldManager? instance => _instance;

    /// <summary>The oldest laid segment.</summary>
    public SceneObject? currentNode;

    protected override void OnCreated() => _instance = this;

    public void moveToNextNode() { }
}
