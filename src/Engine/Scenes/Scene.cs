namespace FourLanes.Engine.Scenes;

/// <summary>A loaded scene. The kept scene holds the objects that survive every load.</summary>
public sealed class Scene
{
    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsKeptScene { get; }

    internal Scene(string name, int buildIndex, bool kept = false)
    {
        Name = name;
        BuildIndex = buildIndex;
        IsKeptScene = kept;
    }

    public override string ToString() => Name;
}
