namespace FourLanes.Game.Util;

/// <summary>Keeps its object across scene loads; when another one already lives, this one goes at the end of the frame.</summary>
public sealed class DontDestroiIt : Behaviour
{
    static readonly List<DontDestroiIt> found = new();

    protected override void OnCreated()
    {
        SceneObject.KeepAcrossLoads(SceneObject);
        found.Clear();
        SceneObject.FindAll(found);
        int alive = found.Count;
        found.Clear();
        if (alive > 1) SceneObject.Destroy(SceneObject);
    }
}
