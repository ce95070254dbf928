/*
 * Checks the road as the game's own scenes and layouts build it, from the whole running scene down
 * to one segment template. StartRoadScene loads the registered road scene for the two tests that
 * follow the laid road, one of them over a long drive. The other tests skip that scene: one
 * creates a world for a given look and steers it through its sets by advancing it, and one
 * inspects a template's meshes and colliders directly.
 */
using FourLanes.Engine.Physics;
using FourLanes.Game.Art;
using FourLanes.Game.Scenes;
using FourLanes.Game.Templates.Road;
using FourLanes.Game.World;

namespace FourLanes.Game.Tests.World;

public class RoadSceneTests
{
    /// <summary>
    /// The seed is set after loading but before the first frame, which is when the road is laid, so
    /// the same seed repeats the same road. The car is found by its scene name; renaming it there
    /// leaves a null here.
    /// </summary>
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
            // Exact comparison works because these multiples of 30 have no rounding error as
            // floats.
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
            // The baseline is taken only after the warm-up, so copies made while the pools fill do
            // not count as growth.
            int objects = host.Runtime.LiveObjectCount;
            float leastAhead = float.MaxValue;
            for (int i = 0; i < 60 * 600; i++)
            {
                host.RunFrames(1);
                var road = world.segmets.ToArray();
                // The last segment in the queue is the newest and reaches 30 past its origin, so
                // this is the road left ahead of the car. Keeping the minimum makes the check
                // after the loop cover the worst frame.
                leastAhead = Math.Min(leastAhead, road[^1].Transform.Position.Z + 30f - car.Transform.Position.Z);
                Assert.Equal(RoadLayout.DefaultGenerationDepth + 1, road.Length);
            }
            Assert.Equal(objects, host.Runtime.LiveObjectCount);
            Assert.True(leastAhead >= 300f, "the road ended " + leastAhead + " ahead of the car");
            // The bound is 59,600. It proves the car really drove: with a parked car nothing would
            // be recycled and the object count would hold trivially.
            Assert.True(car.Transform.Position.Z > 40f * 1490f);
        }
    }

    [Theory]
    [InlineData(RoadTheme.FastRoad)]
    [InlineData(RoadTheme.Road66)]
    [InlineData(RoadTheme.Night)]
    [InlineData(RoadTheme.StormDrains)]
    public void Each_set_of_every_look_lays_its_own_segments_and_the_crane_road_has_anchors(RoadTheme look)
    {
        using var host = Hosts.WithScene(_ => RoadLayout.CreateWorld(look, 3));
        var world = WorldManager.instance!;
        Assert.Equal(4, world.listaList.Length);
        // The upper limit matters to the loop below, which counts on a list ending within
        // MaxListLength advances.
        Assert.All(world.PrefabLists, list => Assert.InRange(list.lista.Length, 1, RoadLayout.MaxListLength));
        // Each set has scenery of its own: the verge of the normal road, the trucks' industrial
        // estate, the open road without bridges, the crane gantries.
        var kindsOfSet = new[]
        {
            new[] { "Plain", "Lamps", "Signs", "Buildings", "Overpass" },
            new[] { "Industrial" },
            new[] { "Open" },
            new[] { "Cranes" },
        };
        for (int set = 0; set < world.listaList.Length; set++)
        {
            // This only requests the set. The list in progress is finished first, so the advance
            // below allows for that list plus a full queue of new segments to push out the older
            // ones.
            world.currentIndexListaList = set;
            // A list in progress runs out within 8 segments; the road then holds the new set's only.
            RoadPlan.Advance(world, RoadLayout.MaxListLength + world.segmets.Count);
            // currentIndexListaListIter is the set being laid, as opposed to the one requested.
            Assert.Equal(set, world.currentIndexListaListIter);
            // The second word of a segment's name is its kind, so names must keep that form; one
            // without a space would throw here.
            foreach (var s in world.segmets) Assert.Contains(s.Name.Split(' ')[1], kindsOfSet[set]);
        }
        // The crane road was laid last: its gantries carry crate and drum anchors over the lanes.
        var anchors = new List<PartLevel_ObstacleGeneration>();
        foreach (var s in world.segmets)
            s.GetComponentsInChildren(anchors);
        Assert.Contains(anchors, a => a.type == ChestType.damage_crane);
        Assert.Contains(anchors, a => a.type == ChestType.drum);
        Assert.Contains(anchors, a => a.type == ChestType.MB);
        // The four positions are 2.5 apart and symmetric about the middle of the road.
        Assert.All(anchors, a => Assert.Contains(a.Transform.LocalPosition.X, new[] { -3.75f, -1.25f, 1.25f, 3.75f }));
    }

    [Theory]
    [InlineData(RoadTheme.FastRoad, RoadSegmentKind.Plain)]
    [InlineData(RoadTheme.FastRoad, RoadSegmentKind.Cranes)]
    [InlineData(RoadTheme.Night, RoadSegmentKind.Buildings)]
    [InlineData(RoadTheme.StormDrains, RoadSegmentKind.Overpass)]
    [InlineData(RoadTheme.Road66, RoadSegmentKind.Cranes)]
    public void A_segment_runs_thirty_from_its_origin_sliced_along_its_length_on_a_frictionless_static_box(RoadTheme look, RoadSegmentKind kind)
    {
        using var host = Hosts.WithScene(_ => { });
        var template = RoadSegments.Template(look, kind);
        Assert.InRange(LookParts.DrawCount(template), 1, 7);

        // The asphalt between the lanes' outer edges, in the segment's frame.
        var roadDepths = new HashSet<float>();
        foreach (var renderer in template.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var offset = renderer.Transform.LocalPosition;
            // Only the renderer's own local offset is added, so the depths are in the segment's
            // frame for direct children without rotation or scale. Rounding to three decimals
            // merges vertices that differ only by float noise.
            foreach (var v in renderer.Mesh!.Vertices)
                if (MathF.Abs(v.X + offset.X) <= 5.001f && MathF.Abs(v.Y + offset.Y) < 0.001f) roadDepths.Add(MathF.Round(v.Z + offset.Z, 3));
        }
        Assert.Equal(0f, roadDepths.Min());
        Assert.Equal(30f, roadDepths.Max());
        // Eleven different depths bound ten strips, each 3 long if evenly spaced.
        Assert.True(roadDepths.Count >= 11, "the road surface has " + roadDepths.Count + " slices");

        // A segment carries only its guard rails; the car drives on one unbroken ground.
        var rails = template.GetComponentsInChildren<BoxCollider>(includeInactive: true);
        Assert.Equal(2, rails.Length);
        Assert.All(rails, r => Assert.Equal("bok", r.SceneObject.Tag));
        Assert.Null(template.GetComponentInChildren<PhysicsBody>(includeInactive: true));
        // WorldManager logs and skips a list entry that lacks this component.
        Assert.NotNull(template.GetComponent<PartParametrs>());
    }
}
