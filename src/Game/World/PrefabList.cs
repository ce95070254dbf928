namespace FourLanes.Game.World;

/// <summary>An ordered list of segments, laid whole and in order.</summary>
[Serializable]
public sealed class PrefabList
{
    public string nazwa = "";
    public PrefabPrototype[] lista = Array.Empty<PrefabPrototype>();
}
