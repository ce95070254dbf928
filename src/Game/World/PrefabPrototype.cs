namespace FourLanes.Game.World;

/// <summary>One entry of a segment list: the segment to lay. Width and height are labels only.</summary>
[Serializable]
public sealed class PrefabPrototype
{
    public int Width;
    public int Height;
    /// <summary>The segment; it must carry <see cref="PartParametrs"/>.</summary>
    public SceneObject? Prefab;
}
