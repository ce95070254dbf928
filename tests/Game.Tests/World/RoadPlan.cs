using FourLanes.Game.World;

namespace FourLanes.Game.Tests.World;

/// <summary>A small road plan built in a test scene: named bare segments in lists and sets.</summary>
sealed class RoadPlan
{
    readonly Dictionary<string, SceneObject> segments = new();
    readonly List<PrefabList> lists = new();
    readonly List<listOfPrefabList> sets = new();

    public int GenerationDepth = 3;

    /// <summary>Adds a list of segments by name; a name used again is the same segment.</summary>
    public RoadPlan List(params string[] names)
    {
        lists.Add(new PrefabList { nazwa = "list" + lists.Count, lista = Array.ConvertAll(names, n => new PrefabPrototype { Prefab = Segment(n) }) });
        return this;
    }

    public RoadPlan Set(params int[] listIndices)
    {
        sets.Add(new listOfPrefabList { nazwa = "set" + sets.Count, index = listIndices });
        return this;
    }

    /// <summary>Gives the named segment an obstacle anchor of that kind.</summary>
    public RoadPlan Anchor(string name, ChestType type)
    {
        var segment = Segment(name);
        var node = new SceneObject("anchor", segment.Transform);
        node.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
        var anchor = node.AddComponent<PartLevel_ObstacleGeneration>();
        anchor.type = type;
        segment.GetComponent<PartParametrs>()!.obstaclesGenerationNodes.Add(anchor);
        return this;
    }

    SceneObject Segment(string name)
    {
        if (segments.TryGetValue(name, out var existing)) return existing;
        var segment = new SceneObject(name);
        segment.AddComponent<PartParametrs>();
        segments[name] = segment;
        return segment;
    }

    public WorldManager BuildWorld()
    {
        var holder = new SceneObject("WorldManager");
        holder.SetActive(false);
        var world = holder.AddComponent<WorldManager>();
        world.GenerationDepth = GenerationDepth;
        world.PrefabLists = lists.ToArray();
        world.listaList = sets.ToArray();
        holder.SetActive(true);
        return world;
    }

    /// <summary>A host whose scene "road test" holds the plan (declared by <paramref name="declare"/>), with the shared random source seeded.</summary>
    public static (HeadlessHost Host, WorldManager World) Start(Action<RoadPlan> declare, int seed = 7, Action? extra = null)
    {
        var host = new HeadlessHost();
        WorldManager? world = null;
        host.Runtime.Scenes.Register("road test", _ =>
        {
            var plan = new RoadPlan();
            declare(plan);
            extra?.Invoke();
            world = plan.BuildWorld();
        });
        host.Load("road test");
        WorldManager.Seed(seed);
        host.RunFrames(1);
        return (host, world!);
    }

    /// <summary>The names of the segments on the road, oldest first.</summary>
    public static string[] OnRoad(WorldManager world) => Array.ConvertAll(world.segmets.ToArray(), s => s.Name);

    /// <summary>Advances the road <paramref name="count"/> times and returns the names laid, in order.</summary>
    public static List<string> Advance(WorldManager world, int count)
    {
        var laid = new List<string>();
        for (int i = 0; i < count; i++)
        {
            world.moveToNextNode();
            var road = world.segmets.ToArray();
            laid.Add(road[^1].Name);
        }
        return laid;
    }
}
