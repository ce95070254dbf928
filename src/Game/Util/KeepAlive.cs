namespace FourLanes.Game.Util;

/// <summary>The one idiom of the objects that live for the process: the first is kept, later copies go at once.</summary>
public static class KeepAlive
{
    /// <summary>
    /// At creation: true when <paramref name="obj"/> is the first of its kind, which is then kept
    /// across scene loads; otherwise the copy is destroyed now, so none of its children ever start.
    /// </summary>
    public static bool Claim(ref bool objectCreated, SceneObject obj)
    {
        if (objectCreated)
        {
            SceneObject.DestroyNow(obj);
            return false;
        }
        objectCreated = true;
        SceneObject.KeepAcrossLoads(obj);
        return true;
    }
}
