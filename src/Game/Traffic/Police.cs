namespace FourLanes.Game.Traffic;

/// <summary>A patrol police car template of the traffic pools.</summary>
[Serializable]
public sealed class Police
{
    public SceneObject? policePrefab;
}
