namespace FourLanes.Game.DevTools;

/// <summary>Keeps its object only in debug mode; otherwise the object is gone at its first frame.</summary>
public sealed class EnableIfDebugMode : Behaviour
{
    protected override void OnFirstFrame()
    {
        if (!DebugManager.IsDebugMode) SceneObject.Destroy(SceneObject);
    }
}
