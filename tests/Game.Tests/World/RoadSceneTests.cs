using FourLanes.Game.Scenes;
using FourLanes.Game.Templates.Road;
using FourLanes.Game.World;

namespace FourLanes.Game.Tests.World;

public class RoadSceneTests
{
    static (HeadlessHost Host, WorldManager World, SceneObject Car) StartRoadScene(int seed = 3)
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(RoadScene.Name);
        WorldManager.Seed(seed);
        host.RunFrames(1);
        return (host, WorldManager.instance!, SceneObject.Find("Stand-in car")!);
    }

    [Fact]
    public void The_road_scene_lays_its_whole_depth_on_the_first_frame()
    {
        var (host, world, _) = StartRoadScene();
        using (host)
        {
            var road = world.segmets.ToArray();
            Assert.Equal(RoadLayout.DefaultGenerationDepth + 1, road.Length);
            for (int i = 0; i < road.Length; i++)
                Assert.Equal(-120f + 30f * i, road[i].Transform.Position.Z);
            Assert.All(road, s => Assert.True(s.ActiveInHierarchy));
        }
    }

    [Fact]
    public void Segments_are_recycled_without_creating_objects_and_the_road_always_reaches_past_the_far_plane()
    {
        var (host, world, car) = StartRoadScene();
        using (host)
        {
            // Long enough for every pool to have met the most copies a stretch of road can need.
            host.RunSeconds(900f);
            int objects = host.Runtime.LiveObjectCount;
            float leastAhead = float.MaxValue;
            for (int i = 0; i < 60 * 600; i++)
            {
                host.RunFrames(1);
                var road = world.segmets.ToArray();
                leastAhead = Math.Min(leastAhead, road[^1].Transform.Position.Z + 15f - car.Transform.Position.Z);
                Assert.Equal(RoadLayout.DefaultGenerationDepth + 1, road.Length);
            }
            Assert.Equal(objects, host.Runtime.LiveObjectCount);
            Assert.True(leastAhead >= 300f, "the road ended " + leastAhead + " ahead of the car");
            Assert.True(car.Transform.Position.Z > 40f * 1490f);
        }
    }

    [Theory]
    [InlineData(RoadLook.FastRoad)]
    [InlineData(RoadLook.Road66)]
    [InlineData(RoadLook.Night)]
    [InlineData(RoadLook.StormDrains)]
    public void Each_set_of_every_look_lays_its_own_segments_and_the_crane_road_has_anchors(RoadLook look)
    {
        using var host = Hosts.WithScene(_ => RoadLayout.CreateWorld(look, 3));
        var world = WorldManager.instance!;
        Assert.Equal(4, world.listaList.Length);
        var seenKinds = new HashSet<string>();
        for (int set = 0; set < world.listaList.Length; set++)
        {
            world.currentIndexListaList = set;
            RoadPlan.Advance(world, 12);
            Assert.Equal(set, world.currentIndexListaListIter);
            foreach (var s in world.segmets) seenKinds.Add(s.Name.Split(' ')[1]);
        }
        // The crane road was laid last: its gantries carry crate and drum anchors over the lanes.
        var anchors = new List<PartLevel_ObstacleGeneration>();
        foreach (var s in world.segmets)
            s.GetComponentsInChildren(anchors);
        Assert.Contains(anchors, a => a.type == ChestType.damage_crane);
        Assert.Contains(anchors, a => a.type == ChestType.drum);
        Assert.All(anchors, a => Assert.Contains(a.Transform.LocalPosition.X, new[] { -3.75f, -1.25f, 1.25f, 3.75f }));
        Assert.Superset(new HashSet<string> { "Plain", "Lamps", "Open", "Cranes" }, seenKinds);
    }

    [Theory]
    [InlineData(RoadLook.FastRoad, RoadSegmentKind.Plain)]
    [InlineData(RoadLook.Night, RoadSegmentKind.Buildings)]
    [InlineData(RoadLook.StormDrains, RoadSegmentKind.Overpass)]
    [InlineData(RoadLook.Road66, RoadSegmentKind.Cranes)]
    public void A_segment_is_thirty_long_sliced_along_its_length_and_drawn_in_at_most_two_meshes(RoadLook look, RoadSegmentKind kind)
    {
        using var host = Hosts.WithScene(_ => { });
        var template = RoadSegments.Template(look, kind);
        var renderers = template.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.InRange(renderers.Length, 1, 2);
        var surface = renderers[0].Mesh!;
        var roadDepths = new HashSet<float>();
        foreach (var v in surface.Vertices)
            if (MathF.Abs(v.X) <= 5.001f && MathF.Abs(v.Y) < 0.001f) roadDepths.Add(MathF.Round(v.Z, 3));
        Assert.Equal(-15f, roadDepths.Min());
        Assert.Equal(15f, roadDepths.Max());
        Assert.True(roadDepths.Count >= 11, "the road surface has " + roadDepths.Count + " slices");
        Assert.NotNull(template.GetComponent<PartParametrs>());
    }
}
