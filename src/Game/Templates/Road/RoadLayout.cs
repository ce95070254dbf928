namespace FourLanes.Game.Templates.Road;

/// <summary>
/// The road plan of a level: one placed copy of each segment the look uses, grouped into lists
/// and into the sets the scenario switches between, each with scenery of its own: 0 the normal
/// verge, 1 the industrial estate of the dropping trucks and the gold run, 2 the open road of the
/// plane, helicopter and pursuit (no bridges over it), 3 the crane gantries.
/// </summary>
public static class RoadLayout
{
    /// <summary>
    /// Segments beyond the first. The oldest is recycled 210 behind the car, so the road's far
    /// end stays at least 30 × depth − 225 ahead of it: 315 here, past a 300-unit far plane.
    /// </summary>
    public const int DefaultGenerationDepth = 18;

    public const int NormalSet = 0;
    public const int DroppingTrucksSet = 1;
    public const int OpenRoadSet = 2;
    public const int CratesSet = 3;

    /// <summary>The most segments a list holds.</summary>
    public const int MaxListLength = 8;

    /// <summary>
    /// Creates the scene's "WorldManager" with the plan of <paramref name="look"/>. Call while
    /// building the scene; the road is laid on the first frame.
    /// </summary>
    public static WorldManager CreateWorld(RoadTheme look, int generationDepth = DefaultGenerationDepth)
    {
        var holder = new SceneObject("WorldManager");
        holder.SetActive(false);
        var world = holder.AddComponent<WorldManager>();
        world.GenerationDepth = generationDepth;
        world.sunset = look is RoadTheme.Road66 or RoadTheme.Night;
        Fill(world, look);
        holder.SetActive(true);
        return world;
    }

    /// <summary>Sets <paramref name="world"/>'s lists and sets; it must not have been created yet.</summary>
    public static void Fill(WorldManager world, RoadTheme look)
    {
        var placed = new Dictionary<(RoadSegmentKind, int), SceneObject>();
        PrefabPrototype P(RoadSegmentKind kind, int variant = 0)
        {
            if (!placed.TryGetValue((kind, variant), out var segment))
            {
                segment = SceneObject.Instantiate(RoadSegments.Template(look, kind, variant));
                segment.SetActive(false);
                placed[(kind, variant)] = segment;
            }
            return new PrefabPrototype { Width = 30, Height = 10, Prefab = segment };
        }

        const RoadSegmentKind plain = RoadSegmentKind.Plain, lamps = RoadSegmentKind.Lamps, signs = RoadSegmentKind.Signs;
        const RoadSegmentKind industrial = RoadSegmentKind.Industrial, open = RoadSegmentKind.Open, cranes = RoadSegmentKind.Cranes;
        // Each set has its own scenery, and no list is longer than MaxListLength, so a set change
        // reaches the car within about ten seconds.
        world.PrefabLists = new[]
        {
            List("normal A", P(plain), P(lamps), P(plain, 1), P(signs), P(plain, 2)),
            List("normal B", P(plain, 1), P(RoadSegmentKind.Buildings), P(plain), P(RoadSegmentKind.Overpass), P(lamps)),
            List("industrial A", P(industrial), P(industrial, 1), P(industrial), P(industrial, 1)),
            List("industrial B", P(industrial, 1), P(industrial), P(industrial, 1), P(industrial)),
            List("open", P(open), P(open, 1), P(open), P(open, 1)),
            List("cranes", P(cranes), P(cranes, 1), P(cranes), P(cranes, 1)),
        };
        world.listaList = new[]
        {
            Set("normal", 0, 1),
            Set("dropping trucks", 2, 3),
            Set("open road", 4),
            Set("crates", 5),
        };
        world.outRoadPrefabList = Array.Empty<OutRoadPrefabList>();
    }

    static PrefabList List(string name, params PrefabPrototype[] entries) => new() { nazwa = name, lista = entries };

    static listOfPrefabList Set(string name, params int[] lists) => new() { nazwa = name, index = lists };
}
