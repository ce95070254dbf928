using System.Collections.Concurrent;

namespace FourLanes.Game.Templates.Road;

/// <summary>
/// Road segment templates: 30 units of four-lane road along +z, centred on the origin, with its
/// verge, drawn as one lit mesh and one glowing mesh, and with anchors for crates and drums.
/// Meshes are built once per look, kind and variant and shared by every copy.
/// </summary>
public static class RoadSegments
{
    /// <summary>Lit surfaces take their colour from the mesh.</summary>
    public static readonly Material Surface = new("road surface") { Color = Color.White };
    /// <summary>Lamp heads and windows; unlit so they read as lights.</summary>
    public static readonly Material Lights = new("road lights", ShaderNames.Unlit) { Color = Color.White };

    static readonly ConcurrentDictionary<(RoadLook, RoadSegmentKind, int), Built> built = new();

    sealed record Built(Mesh? Lit, Mesh? Glow, (Vector3 Position, ChestType Type)[] Anchors, Vector3[] LampGlows);

    /// <summary>A new template (inactive) of the segment; <paramref name="variant"/> picks one of several arrangements.</summary>
    public static SceneObject Template(RoadLook look, RoadSegmentKind kind, int variant = 0)
    {
        var parts = built.GetOrAdd((look, kind, variant), key => Build(key.Item1, key.Item2, key.Item3));
        var root = SceneObject.CreateTemplate(Name(look, kind, variant));
        var parametrs = root.AddComponent<PartParametrs>();
        AddRenderer(root, "surface", parts.Lit, Surface);
        AddRenderer(root, "lights", parts.Glow, Lights);
        var style = RoadStyle.For(look);
        foreach (var at in parts.LampGlows)
        {
            var lamp = new SceneObject("lamp light", root.Transform);
            lamp.Transform.LocalPosition = at;
            var light = lamp.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = style.Glow.ToColor();
            light.Range = 9f;
            light.GlowScale = 0.22f;
        }
        foreach (var (position, type) in parts.Anchors)
        {
            var node = new SceneObject(type == ChestType.drum ? "drum anchor" : "crane anchor", root.Transform);
            node.Transform.LocalPosition = position;
            var anchor = node.AddComponent<PartLevel_ObstacleGeneration>();
            anchor.type = type;
            parametrs.obstaclesGenerationNodes.Add(anchor);
        }
        return root;
    }

    public static string Name(RoadLook look, RoadSegmentKind kind, int variant) => look + " " + kind + " " + variant;

    static void AddRenderer(SceneObject root, string name, Mesh? mesh, Material material)
    {
        if (mesh == null) return;
        var holder = new SceneObject(name, root.Transform);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }

    static int Seed(RoadLook look, RoadSegmentKind kind, int variant) => 1000 * (int)look + 37 * (int)kind + variant * 7919 + 17;

    static Built Build(RoadLook look, RoadSegmentKind kind, int variant)
    {
        var style = RoadStyle.For(look);
        var b = new SegmentBuilder(style, Seed(look, kind, variant));
        var lamps = new List<Vector3>();
        bool drains = look == RoadLook.StormDrains;
        const float channelTop = 6f;

        b.Road();
        if (kind != RoadSegmentKind.Open || look == RoadLook.Night) b.GuardRails();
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
                        b.Lamp(side, z + side * 3.75f);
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
                if (look == RoadLook.Road66) b.Scatter(1, 40f, 65f, p => b.Mesa(p));
                else if (!drains) b.Scatter(2, 30f, 60f, p => b.RoundTree(p));
                break;
            case RoadSegmentKind.Cranes:
                b.CraneGantry(0f, variant % 2 == 0
                    ? new[] { ChestType.drum, ChestType.damage_crane, ChestType.explosive, ChestType.damage_crane }
                    : new[] { ChestType.damage_crane, ChestType.explosive, ChestType.damage_crane, ChestType.drum });
                Verge(b, look, dense: false);
                break;
        }

        if (drains)
        {
            foreach (float side in SegmentBuilder.Sides)
            {
                if (b.Rng.NextDouble() < 0.6) b.DrainOutlet(side, (float)(b.Rng.NextDouble() * 20 - 10), channelTop);
                if (b.Rng.NextDouble() < 0.7) b.Graffiti(side, (float)(b.Rng.NextDouble() * 16 - 8), channelTop, Paints[b.Rng.Next(Paints.Length)]);
            }
        }

        string name = Name(look, kind, variant);
        return new Built(b.LitMesh(name), b.GlowMesh(name + " lights"), b.Anchors.ToArray(), lamps.ToArray());
    }

    static readonly Color32[] Paints =
    {
        new(214, 60, 120), new(60, 170, 210), new(240, 190, 40), new(110, 200, 90), new(160, 90, 210),
    };

    /// <summary>What grows beside the road in each look.</summary>
    static void Verge(SegmentBuilder b, RoadLook look, bool dense)
    {
        int n = dense ? 4 : 2;
        switch (look)
        {
            case RoadLook.FastRoad:
                b.Scatter(n, 9f, 22f, p => { if (b.Rng.NextDouble() < 0.55) b.Pine(p); else b.RoundTree(p); });
                b.Scatter(n, 24f, 55f, p => b.Pine(p));
                break;
            case RoadLook.Road66:
                b.Scatter(n, 9f, 26f, p => { if (b.Rng.NextDouble() < 0.6) b.Cactus(p); else b.Rock(p, 1.2f); });
                b.Scatter(1, 45f, 65f, p => b.Mesa(p));
                break;
            case RoadLook.Night:
                b.Scatter(n, 9f, 18f, p => b.RoundTree(p));
                Buildings(b, look, 0f, far: true);
                break;
            case RoadLook.StormDrains:
                b.Scatter(n, 18f, 40f, p => b.RoundTree(p + new Vector3(0f, 6f, 0f)));
                break;
        }
    }

    static void Buildings(SegmentBuilder b, RoadLook look, float baseY, bool far = false)
    {
        var style = b.Style;
        foreach (float side in SegmentBuilder.Sides)
        {
            float z = -14f;
            while (true)
            {
                float depth = 6f + (float)b.Rng.NextDouble() * 5f;
                if (z + depth > 14.5f) break;
                float height = (look == RoadLook.Night ? 10f : 5f) + (float)b.Rng.NextDouble() * (look == RoadLook.Night ? 22f : 9f);
                float width = 8f + (float)b.Rng.NextDouble() * 8f;
                float nearX = (far ? 26f : baseY > 0f ? 18f : 14f) + (float)b.Rng.NextDouble() * 6f;
                var wall = style.Buildings[b.Rng.Next(style.Buildings.Length)];
                b.Building(side, nearX, z + depth * 0.5f, new Vector3(width, height, depth), wall, baseY);
                z += depth + 1.5f + (float)b.Rng.NextDouble() * 3f;
            }
        }
    }
}
