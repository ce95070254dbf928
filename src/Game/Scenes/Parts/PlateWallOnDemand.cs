namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// Builds the plate wall the first time its view opens, under this object. The wall's plates
/// take their tilt from the game's one random source, so building it only for a player who
/// looks keeps a run's traffic the same for the same seed however the menu was built.
/// </summary>
public sealed class PlateWallOnDemand : Behaviour
{
    public Vector3 at;
    SceneObject? wall;

    protected override void OnEnabled()
    {
        if (wall != null) return;
        wall = PlatesViewBuilder.Build(at);
        wall.Transform.SetParent(Transform, keepWorld: true);
    }
}
