namespace FourLanes.Game.Scenes.Dev;

/// <summary>
/// Drives straight ahead at a constant speed and advances the road as the run does, once the
/// road's oldest segment is more than 210 units behind. For looking at the road on its own.
/// </summary>
public sealed class RoadStandIn : Behaviour
{
    /// <summary>Units per second along +z.</summary>
    public float speed = 40f;

    protected override void OnFrame()
    {
        Transform.Position += new Vector3(0f, 0f, speed * Clock.FrameTime);
        var world = WorldManager.instance;
        if (world == null || world.currentNode == null) return;
        if (world.currentNode.Transform.Position.Z < Transform.Position.Z - 210f)
            SceneObject.Find("WorldManager")?.GetComponent<WorldManager>()?.moveToNextNode();
    }
}
