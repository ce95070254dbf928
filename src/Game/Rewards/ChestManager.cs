using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Rewards;

/// <summary>
/// The chest pools. Only the pools and the requests the road and the traffic make exist so far:
/// the gold, boost, crane and drum pools, which stay empty until something fills them; other
/// kinds are refused.
/// </summary>
public sealed class ChestManager : Behaviour
{
    static ChestManager? cached;

    static ChestManager() => ProcessState.Register(() => cached = null, nameof(ChestManager));

    [NonSerialized] public ChestsContainer gold_Container = new();
    [NonSerialized] public ChestsContainer boost_Container = new();
    [NonSerialized] public ChestsContainer damage_crane_Container = new();
    [NonSerialized] public ChestsContainer drum_Container = new();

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
    public SceneObject? GetFree(ChestType chestType) => chestType switch
    {
        ChestType.gold => gold_Container.GetFree(),
        ChestType.boost => boost_Container.GetFree(),
        ChestType.damage_crane => damage_crane_Container.GetFree(),
        ChestType.drum => drum_Container.GetFree(),
        _ => null,
    };
}
