namespace FourLanes.Game.World;

/// <summary>A list of roadside pieces, kept with the scene data.</summary>
[Serializable]
public sealed class OutRoadPrefabList
{
    public string nazwa = "";
    public SceneObject[] lista = Array.Empty<SceneObject>();
}
