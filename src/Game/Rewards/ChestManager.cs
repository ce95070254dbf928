using FourLanes.Game.Util.Stuff;

namespace FourLanes.Game.Rewards;

/// <summary>
/// The chest pools of a gameplay scene: one pool of ready-made copies per kind, filled when the
/// manager is created, so nothing is created during a run. Spawners take chests here, place them
/// and the chests come back by themselves. Also chooses what a truck throws.
/// </summary>
public sealed class ChestManager : SingletonBehaviour<ChestManager>
{
    /// <summary>Which mix of chests a truck's spawner throws.</summary>
    public enum ChestGenerationType
    {
        NORMAL = 0,
        PLANE = 1,
        GOLDRUN = 2,
    }

    /// <summary>The templates by position: 0 gold, 1 boost, 2 damage, 3 damage_air, 4 damage_crane, 5 health, 6 MB, 7 drum.</summary>
    public ChestBehaviour?[] chestPrefabs = Array.Empty<ChestBehaviour?>();

    [NonSerialized] public ChestsContainer gold_Container = new();
    [NonSerialized] public ChestsContainer boost_Container = new();
    [NonSerialized] public ChestsContainer damage_Container = new();
    [NonSerialized] public ChestsContainer damage_air_Container = new();
    [NonSerialized] public ChestsContainer damage_crane_Container = new();
    [NonSerialized] public ChestsContainer health_Container = new();
    [NonSerialized] public ChestsContainer mb_Container = new();
    [NonSerialized] public ChestsContainer drum_Container = new();

    [NonSerialized] public MathfUtilities.RandomFromFrequencyDistribution ChestGenerator01 = null!;
    [NonSerialized] public MathfUtilities.RandomFromFrequencyDistribution ChestGeneratorPlane = null!;

    /// <summary>How many copies of each kind a scene holds; no pool ever grows.</summary>
    public static readonly (ChestType Type, int Count)[] PoolSizes =
    {
        (ChestType.gold, 30), (ChestType.boost, 10), (ChestType.damage, 30), (ChestType.damage_air, 10),
        (ChestType.damage_crane, 4), (ChestType.health, 1), (ChestType.MB, 1), (ChestType.drum, 4),
    };

    protected override void OnCreated()
    {
        foreach (var (type, count) in PoolSizes)
        {
            var prefab = GetPrefab(type);
            var pool = Container(type);
            if (prefab != null && pool != null) pool.InstantiateChests(count, prefab);
        }
        // The weights are fixed here, so the health packs held at scene start set the health share for the scene.
        ChestGenerator01 = new MathfUtilities.RandomFromFrequencyDistribution(new[]
        {
            ResourcesManager.DamageChestDistribution, 0.5f, 0.02f, ResourcesManager.HealthPacksDistribution,
        });
        float plane = ResourcesManager.PlaneHardness;
        ChestGeneratorPlane = new MathfUtilities.RandomFromFrequencyDistribution(new[] { plane, 1f - plane });
    }

    /// <summary>The template of that kind; null for <see cref="ChestType.explosive"/>, unknown kinds and missing templates.</summary>
    public ChestBehaviour? GetPrefab(ChestType chestType)
    {
        int index = chestType switch
        {
            ChestType.gold => 0,
            ChestType.boost => 1,
            ChestType.damage => 2,
            ChestType.damage_air => 3,
            ChestType.damage_crane => 4,
            ChestType.health => 5,
            ChestType.MB => 6,
            ChestType.drum => 7,
            _ => -1,
        };
        return index >= 0 && index < chestPrefabs.Length ? chestPrefabs[index] : null;
    }

    /// <summary>The pool of that kind, or null for a kind without one.</summary>
    public ChestsContainer? Container(ChestType chestType) => chestType switch
    {
        ChestType.gold => gold_Container,
        ChestType.boost => boost_Container,
        ChestType.damage => damage_Container,
        ChestType.damage_air => damage_air_Container,
        ChestType.damage_crane => damage_crane_Container,
        ChestType.health => health_Container,
        ChestType.MB => mb_Container,
        ChestType.drum => drum_Container,
        _ => null,
    };

    /// <summary>A free chest of that kind, still hidden; null when its pool is empty or the kind has none.</summary>
    public SceneObject? GetFree(ChestType chestType) => Container(chestType)?.GetFree();

    /// <summary>
    /// Returns a chest to the pool of its own kind; a kind without a pool is left alone. A stray copy
    /// that no pool handed out is destroyed rather than adopted, so the pools keep their size.
    /// </summary>
    public void Discharge(SceneObject chest)
    {
        var behaviour = chest.GetComponent<ChestBehaviour>();
        if (behaviour == null) return;
        var pool = Container(behaviour.chestType);
        if (pool == null || pool.Discharge(chest)) return;
        chest.SetActive(false);
        SceneObject.Destroy(chest);
    }

    /// <summary>
    /// What a truck throws: gold when <paramref name="gold"/>; otherwise the plane's mix of bombs and
    /// gold, the ordinary mix (mostly gold, some boost, rare damage and health), or a damage chest in
    /// the gold run. Null when that pool is empty.
    /// </summary>
    public SceneObject? GenerateForMob(bool gold, ChestGenerationType cgType)
    {
        ChestType type;
        if (gold) type = ChestType.gold;
        else if (cgType == ChestGenerationType.PLANE)
            type = ChestGeneratorPlane.value == 0 ? ChestType.damage_air : ChestType.gold;
        else if (cgType == ChestGenerationType.NORMAL)
            type = ChestGenerator01.value switch
            {
                0 => ChestType.damage,
                2 => ChestType.boost,
                3 => ChestType.health,
                _ => ChestType.gold,
            };
        else type = ChestType.damage;
        return GetFree(type);
    }
}
