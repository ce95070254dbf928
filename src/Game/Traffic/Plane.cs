namespace FourLanes.Game.Traffic;

/// <summary>The flying boss's template; only the first of the generator's planes is used.</summary>
[Serializable]
public sealed class Plane
{
    public SceneObject? planePrefab;
}
