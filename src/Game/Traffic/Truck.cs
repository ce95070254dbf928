namespace FourLanes.Game.Traffic;

/// <summary>A truck or tractor template of the traffic pools.</summary>
[Serializable]
public sealed class Truck
{
    public SceneObject? truckPrefab;
    /// <summary>How far along the tractor's own forward axis its trailer sits (negative: behind).</summary>
    public float anchorZOffset;
    /// <summary>The template is a tractor that pulls a trailer.</summary>
    public bool trailerAtached;
}
