namespace FourLanes.Game.World;

/// <summary>A set of segment lists: each list it names is equally likely to be drawn next.</summary>
[Serializable]
public sealed class listOfPrefabList
{
    public string nazwa = "";
    public int outRoadIndex = -1;
    /// <summary>Indices into <see cref="WorldManager.PrefabLists"/>; a list named twice is twice as likely.</summary>
    public int[] index = Array.Empty<int>();
}
