using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Rewards;

/// <summary>
/// The chest pools. Only the request the road makes exists so far, and no pool is filled yet, so
/// every request is refused and a segment is laid without its crane or drum.
/// </summary>
public sealed class ChestManager : Behaviour
{
    static ChestManager? cached;

    static ChestManager() => ProcessState.Register(() => cached = null, nameof(ChestManager));

    /// <summary>The live chest manager of the scene, or null.</summary>
    public static ChestManager? instance
    {
        get
        {
            if (cached == null) cached = SceneObject.FindFirst<ChestManager>();
            return cached;
        }
    }

    /// <summary>A free chest of that kind, or null when its pool is empty or the kind has none.</summary>
    public SceneObject? GetFree(ChestType chestType)
    {
        _ = chestType;
        return null;
    }
}
