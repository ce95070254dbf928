namespace FourLanes.Game.Traffic;

/// <summary>A trailer template of the traffic pools.</summary>
[Serializable]
public sealed class Trailer
{
    public SceneObject? trailerPrefab;
    /// <summary>Belongs to the dropping-trailer pool, which only the dropping-truck mode uses.</summary>
    public bool dropping;
}
