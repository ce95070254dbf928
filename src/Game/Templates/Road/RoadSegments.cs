/*
 * Builds road segments in two stages. On a cache miss Build drives a seeded SegmentBuilder to make
 * the merged meshes, anchor positions and lamp positions of one look, kind and variant. Template
 * then hangs renderers, lights, anchor nodes and rail colliders on a new object at each call,
 * moving Build's centred positions into the segment's own frame. FastRoad takes its road from the
 * kit and adds only KitExtras; the other looks go through the switch in Build. Scenery draws from
 * one random stream per segment, so the order of the calls shapes what stands where.
 */
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Templates.Road;

/// <summary>
/// Road segment templates: 30 units of four-lane road from z = 0 to z = 30 in the segment's own
/// frame, with its verge, anchors for crates and drums, and a static frictionless box under the
/// road for the car to drive on. The day road is the art kit's segment with this game's extras
/// (gantries, cranes); the other looks are built here on the kit's materials. Meshes are built
/// once per look, kind and variant and shared by every copy.
/// </summary>
public static class RoadSegments
{
    /// <summary>Half the drivable width: the lanes and the shoulders up to the rails.</summary>
    public const float DrivableHalfWidth = 7.3f;

    /// <summary>Where the guard rails stand, either side of the road centre.</summary>
    public const float RailX = 7.45f;

    /// <summary>
    /// What Build hands to Template through the cache, so its arrays are shared and must not be
    /// altered. Positions are measured from the segment's middle, and a null mesh means no piece of
    /// that sort was gathered.
    /// </summary>
    sealed record Built(Mesh? Lit, Mesh? Glow, (Vector3 Position, ChestType Type)[] Anchors, Vector3[] LampGlows);

    /// <summary>A new template (inactive) of the segment; <paramref name="variant"/> picks one of several arrangements.</summary>
    public static SceneObject Template(RoadTheme look, RoadSegmentKind kind, int variant = 0)
    {
        var parts = ArtCache.Get("road segment." + Name(look, kind, variant), () => Build(look, kind, variant));
        var root = SceneObject.CreateTemplate(Name(look, kind, variant));
        var parametrs = root.AddComponent<PartParametrs>();
        // Our builder works about the segment's middle; the kit's frame starts at its near end.
        var middle = new Vector3(0f, 0f, WorldManager.SegmentLength * 0.5f);
        if (look == RoadTheme.FastRoad) Looks.RoadLook.Build(root.Transform, KitVariant(kind, variant));
        if (parts.Lit != null) LookParts.Renderer(root.Transform, "Scenery", parts.Lit, look == RoadTheme.FastRoad ? ArtMaterials.Vehicle : ArtMaterials.Concrete, middle);
        // Glowing pieces come only from lamp heads and lit windows. KitExtras places neither, so a
        // FastRoad segment gets no Glow renderer.
        if (parts.Glow != null) LookParts.Renderer(root.Transform, "Glow", parts.Glow, ArtMaterials.Lights, middle);
        var style = RoadStyle.For(look);
        foreach (var at in parts.LampGlows)
        {
            var lamp = LookParts.Empty(root.Transform, "lamp light", at + middle);
            var light = lamp.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = style.Glow.ToColor();
            light.Range = 9f;
            light.GlowScale = 0.22f;
        }
        // Only CraneGantry adds anchors, so on the other kinds this loop adds nothing and the node
        // list gets no entries from it.
        foreach (var (position, type) in parts.Anchors)
        {
            var node = LookParts.Empty(root.Transform, type switch { ChestType.drum => "drum anchor", ChestType.MB => "mystery anchor", _ => "crane anchor" }, position + middle);
            var anchor = node.AddComponent<PartLevel_ObstacleGeneration>();
            anchor.type = type;
            parametrs.obstaclesGenerationNodes.Add(anchor);
        }
        // The guard rails: a car on an edge lane scrapes them, which shakes but does not hurt.
        for (int side = -1; side <= 1; side += 2)
        {
            // The box is 0.2 wide, so its inner face stands at 7.45 - 0.1 = 7.35, just outside the
            // 7.3 where the drivable ground ends. Open segments get these colliders too, even
            // where Build draws no rail.
            var rail = LookParts.Empty(root.Transform, "Rail collider", new Vector3(side * RailX, 0.5f, WorldManager.SegmentLength * 0.5f));
            rail.Layer = GameLayers.Scenery;
            rail.Tag = "bok";
            var railBox = rail.AddComponent<BoxCollider>();
            railBox.Size = new Vector3(0.2f, 1f, WorldManager.SegmentLength);
            railBox.Material = PhysicsMaterial.Frictionless;
        }
        return root;
    }

    /// <summary>
    /// Serves as cache key as well as object and mesh name, for example "Night Lamps 0". Whatever
    /// changes the built geometry has to be part of it, or two different segments would share one
    /// cached result.
    /// </summary>
    public static string Name(RoadTheme look, RoadSegmentKind kind, int variant) => look + " " + kind + " " + variant;

    /// <summary>
    /// Used for FastRoad only. Plain variant 1 becomes Town while 0 and 2 become Country; signs,
    /// cranes, open and industrial segments start from Country and get their own pieces in
    /// KitExtras.
    /// </summary>
    static RoadVariant KitVariant(RoadSegmentKind kind, int variant) => kind switch
    {
        RoadSegmentKind.Lamps or RoadSegmentKind.Buildings => RoadVariant.Town,
        RoadSegmentKind.Overpass => RoadVariant.Overpass,
        RoadSegmentKind.Plain => variant == 1 ? RoadVariant.Town : RoadVariant.Country,
        _ => RoadVariant.Country,
    };

    /// <summary>
    /// Night Lamps 0 gives 2000 + 37 + 0 + 17 = 2054. The look and kind terms add up to 3259 at
    /// most, below the 7919 step of a variant, so no two segments with variants from 0 up share a
    /// seed.
    /// </summary>
    static int Seed(RoadTheme look, RoadSegmentKind kind, int variant) => 1000 * (int)look + 37 * (int)kind + variant * 7919 + 17;

    static Built Build(RoadTheme look, RoadSegmentKind kind, int variant)
    {
        var style = RoadStyle.For(look);
        var b = new SegmentBuilder(style, Seed(look, kind, variant));
        var lamps = new List<Vector3>();
        bool drains = look == RoadTheme.StormDrains;
        const float channelTop = 6f;

        if (look == RoadTheme.FastRoad)
        {
            // The kit's segment carries the road, rails and the near verge; add the far fields and our gantries.
            KitExtras(b, kind, variant);
            string kitName = Name(look, kind, variant);
            return new Built(b.LitMesh(kitName), b.GlowMesh(kitName + " lights"), b.Anchors.ToArray(), Array.Empty<Vector3>());
        }

        b.Road();
        // Open country leaves the drawn rails out, except at night.
        if (kind != RoadSegmentKind.Open || look == RoadTheme.Night) b.GuardRails();
        // The channel walls lay their own ground at the top, from 16.3 outward at height 6, so the
        // flat ground is laid only without them.
        if (drains) b.ChannelWalls(channelTop, style.Verge);
        else b.Ground();

        switch (kind)
        {
            case RoadSegmentKind.Plain:
                Verge(b, look, dense: true);
                break;
            case RoadSegmentKind.Lamps:
                foreach (float side in SegmentBuilder.Sides)
                    foreach (float z in new[] { -7.5f, 7.5f })
                    {
                        // The shift staggers the two sides: left lamps at -11.25 and 3.75, right
                        // ones at -3.75 and 11.25. That is one lamp every 7.5 units, a spacing
                        // that holds across the join to the next segment.
                        b.Lamp(side, z + side * 3.75f);
                        // Must match the head drawn by SegmentBuilder.Lamp: 6.5 + 0.7 - 2.3 puts
                        // the light at 4.9 from the centre, just under the glowing plate. This
                        // RailX is the builder's 6.5, not this class's 7.45.
                        if (style.LampsLit) lamps.Add(new Vector3(side * (SegmentBuilder.RailX + 0.7f - 2.3f), 6.8f, z + side * 3.75f));
                    }
                Verge(b, look, dense: false);
                break;
            case RoadSegmentKind.Signs:
                b.SignGantry(0f);
                Verge(b, look, dense: false);
                break;
            case RoadSegmentKind.Buildings:
                Buildings(b, look, drains ? channelTop : 0f);
                break;
            case RoadSegmentKind.Overpass:
                b.Overpass(0f, drains ? SegmentBuilder.Shade(style.Verge, 1.1f) : new Color32(168, 164, 156));
                Verge(b, look, dense: false);
                break;
            case RoadSegmentKind.Open:
                if (look == RoadTheme.Road66) b.Scatter(1, 40f, 65f, p => b.Mesa(p));
                else if (!drains) b.Scatter(2, 30f, 60f, p => b.RoundTree(p));
                break;
            case RoadSegmentKind.Cranes:
                b.CraneGantry(0f, CraneAnchors(variant));
                Verge(b, look, dense: false);
                break;
            case RoadSegmentKind.Industrial:
                foreach (float side in SegmentBuilder.Sides) b.Industrial(side, drains ? channelTop : 0f);
                if (variant == 1) b.SignGantry(0f);
                break;
        }

        if (drains)
        {
            foreach (float side in SegmentBuilder.Sides)
            {
                // Centres stay within 10 of the middle, so the 2.4-long mouth ends by 11.2, inside
                // the segment's 15. Graffiti reaches 8 + 4 = 12 at most.
                if (b.Rng.NextDouble() < 0.6) b.DrainOutlet(side, (float)(b.Rng.NextDouble() * 20 - 10), channelTop);
                if (b.Rng.NextDouble() < 0.7) b.Graffiti(side, (float)(b.Rng.NextDouble() * 16 - 8), channelTop, Paints[b.Rng.Next(Paints.Length)]);
            }
        }

        string name = Name(look, kind, variant);
        return new Built(b.LitMesh(name), b.GlowMesh(name + " lights"), b.Anchors.ToArray(), lamps.ToArray());
    }

    static void KitExtras(SegmentBuilder b, RoadSegmentKind kind, int variant)
    {
        // Min and Max keep the strip's width positive on both sides: on the left it runs from -70
        // to -32.5.
        foreach (float side in SegmentBuilder.Sides)
            b.Band(Math.Min(side * 32.5f, side * SegmentBuilder.GroundX), Math.Max(side * 32.5f, side * SegmentBuilder.GroundX), -0.03f, b.Style.Ground);
        // Pines would stand among the industrial tanks, which are placed 38 to 50 out.
        if (kind != RoadSegmentKind.Industrial) b.Scatter(2, 36f, 60f, p => b.Pine(p));
        if (kind == RoadSegmentKind.Signs) b.SignGantry(0f);
        if (kind == RoadSegmentKind.Cranes) b.CraneGantry(0f, CraneAnchors(variant));
        if (kind == RoadSegmentKind.Industrial)
        {
            foreach (float side in SegmentBuilder.Sides) b.Industrial(side);
            if (variant == 1) b.SignGantry(0f);
        }
    }

    /// <summary>
    /// One entry per lane, left to right. In CraneGantry explosive marks the lane without a hook,
    /// which gets a mystery box anchor on the road instead: lane 2 (x = 1.25) for even variants,
    /// lane 1 (x = -1.25) for odd ones.
    /// </summary>
    static ChestType[] CraneAnchors(int variant) => variant % 2 == 0
        ? new[] { ChestType.drum, ChestType.damage_crane, ChestType.explosive, ChestType.damage_crane }
        : new[] { ChestType.damage_crane, ChestType.explosive, ChestType.damage_crane, ChestType.drum };

    static readonly Color32[] Paints =
    {
        new(214, 60, 120), new(60, 170, 210), new(240, 190, 40), new(110, 200, 90), new(160, 90, 210),
    };

    /// <summary>What grows beside the road in each look.</summary>
    static void Verge(SegmentBuilder b, RoadTheme look, bool dense)
    {
        // Props per side, so a dense verge scatters eight in all for each Scatter call that uses
        // it.
        int n = dense ? 4 : 2;
        switch (look)
        {
            case RoadTheme.FastRoad:
                b.Scatter(n, 9f, 22f, p => { if (b.Rng.NextDouble() < 0.55) b.Pine(p); else b.RoundTree(p); });
                b.Scatter(n, 24f, 55f, p => b.Pine(p));
                break;
            case RoadTheme.Road66:
                b.Scatter(n, 9f, 26f, p => { if (b.Rng.NextDouble() < 0.6) b.Cactus(p); else b.Rock(p, 1.2f); });
                b.Scatter(1, 45f, 65f, p => b.Mesa(p));
                break;
            case RoadTheme.Night:
                b.Scatter(n, 9f, 18f, p => b.RoundTree(p));
                // The far row starts at 26, behind the trees, which stand no further out than 18.
                Buildings(b, look, 0f, far: true);
                break;
            case RoadTheme.StormDrains:
                // Lifts the trees onto the ground above the channel. The 6 has to follow
                // channelTop in Build, and 18 keeps them beyond the wall's lip, which ends at
                // 16.3.
                b.Scatter(n, 18f, 40f, p => b.RoundTree(p + new Vector3(0f, 6f, 0f)));
                break;
        }
    }

    /// <summary>
    /// Fills each side with a row of blocks from z = -14 until the next one no longer fits. At
    /// least two fit: the second starts before 1.5 and ends before 12.5.
    /// </summary>
    static void Buildings(SegmentBuilder b, RoadTheme look, float baseY, bool far = false)
    {
        var style = b.Style;
        foreach (float side in SegmentBuilder.Sides)
        {
            float z = -14f;
            while (true)
            {
                float depth = 6f + (float)b.Rng.NextDouble() * 5f;
                if (z + depth > 14.5f) break;
                float height = (look == RoadTheme.Night ? 10f : 5f) + (float)b.Rng.NextDouble() * (look == RoadTheme.Night ? 22f : 9f);
                float width = 8f + (float)b.Rng.NextDouble() * 8f;
                // On top of a channel the walls start at 18 to clear the lip; at road level they
                // start at 14.
                float nearX = (far ? 26f : baseY > 0f ? 18f : 14f) + (float)b.Rng.NextDouble() * 6f;
                var wall = style.Buildings[b.Rng.Next(style.Buildings.Length)];
                b.Building(side, nearX, z + depth * 0.5f, new Vector3(width, height, depth), wall, baseY);
                // Each round moves on by at least 6 + 1.5 = 7.5, which is what ends the loop.
                z += depth + 1.5f + (float)b.Rng.NextDouble() * 3f;
            }
        }
    }
}
