/*
 * Checks how WorldManager lays, recycles and pools road segments, draws lists from the current
 * set, and hangs chests on anchors. Most tests declare a small RoadPlan, whose Start loads it,
 * seeds the random source and runs one frame, so the road is already laid when the test begins.
 * They then advance it by hand and compare segment names, positions and pool contents. With the
 * plan's depth of 3 the road holds four segments, a number many of the expected values depend on.
 */
using FourLanes.Game.World;

namespace FourLanes.Game.Tests.World;

public class WorldManagerTests
{
    [Fact]
    public void First_segments_are_laid_thirty_apart_from_minus_120_and_the_first_has_no_obstacles()
    {
        SceneObject? cranes = null;
        // Both "a" and "b" carry an anchor and the pool has chests to spare, so the empty anchor
        // on "a" can only come from its being the first segment. The chest manager is made in
        // extra, which runs before the world is built.
        var (host, world) = RoadPlan.Start(p => p.List("a", "b", "c", "d", "e").Set(0).Anchor("a", ChestType.damage_crane).Anchor("b", ChestType.damage_crane),
            extra: () => cranes = ChestPool(ChestType.damage_crane, 4));
        using (host)
        {
            var road = world.segmets.ToArray();
            Assert.Equal(new[] { -120f, -90f, -60f, -30f }, Array.ConvertAll(road, s => s.Transform.Position.Z));
            Assert.Same(road[0], world.currentNode);
            Assert.Null(Anchor(road[0]).thisChest);
            Assert.NotNull(Anchor(road[1]).thisChest);
            Assert.Equal(Anchor(road[1]).Transform.Position, Anchor(road[1]).thisChest!.Transform.Position);
            // Of the four segments laid only "b" may take a chest, so exactly one has left the
            // pool.
            Assert.Single(ChestManager.instance!.damage_crane_Container.chestInUse);
            Assert.NotNull(cranes);
        }
    }

    [Fact]
    public void Advancing_recycles_the_oldest_and_keeps_the_queue_length()
    {
        var (host, world) = RoadPlan.Start(p => p.List("a", "b", "c", "d").Set(0));
        using (host)
        {
            // The reference is kept because after the advance currentNode is already the next
            // segment.
            var oldest = world.currentNode!;
            world.moveToNextNode();
            Assert.Equal(4, world.segmets.Count);
            Assert.Equal(-90f, world.currentNode!.Transform.Position.Z);
            // Four segments from -120 in steps of 30 end at -30, so the fifth goes to 0.
            Assert.Equal(0f, world.position.Z);
            Assert.Equal(0f, world.segmets.ToArray()[^1].Transform.Position.Z);
            // "a" was the oldest: it went back to its pool and a waiting "a" was laid as the list restarted.
            Assert.Equal("a", world.segmets.ToArray()[^1].Name);
            Assert.False(oldest.ActiveSelf);
            // The container is indexed by list and then by entry, so this is the pool of "a".
            Assert.Contains(oldest, world.listaListPartContainer[0][0].partsDischarged);
        }
    }

    [Fact]
    public void Each_list_is_laid_whole_and_in_order_before_the_next_is_drawn()
    {
        var (host, world) = RoadPlan.Start(p => p
            .List("a0", "a1", "a2", "a3", "a4")
            .List("b0", "b1", "b2", "b3", "b4")
            .Set(0, 1));
        using (host)
        {
            var laid = new List<string>(RoadPlan.OnRoad(world));
            // The 4 segments already laid and these 96 make 100, exactly 20 whole lists, so the
            // loop below never meets a partial one.
            laid.AddRange(RoadPlan.Advance(world, 96));
            Assert.Equal(new[] { "a0", "a1", "a2", "a3" }, laid.GetRange(0, 4));
            var drawn = new HashSet<char>();
            for (int start = 0; start < laid.Count; start += 5)
            {
                char list = laid[start][0];
                drawn.Add(list);
                // The digit is turned into a string first, because adding an int to a char would
                // give a number.
                for (int k = 0; k < 5; k++) Assert.Equal(list + k.ToString(), laid[start + k]);
            }
            // Without this the order check would also pass if only the first list were ever
            // repeated.
            Assert.Equal(2, drawn.Count);
        }
    }

    [Fact]
    public void A_set_naming_a_list_twice_draws_it_twice_as_often()
    {
        // Every list has one segment, so each advance is one draw. The set holds 2 and 5 to show
        // that its entries are indices into the plan's lists and not positions within the set.
        var (host, world) = RoadPlan.Start(p => p.List("l0").List("l1").List("l2").List("l3").List("l4").List("l5").Set(2, 2, 5), seed: 12345);
        using (host)
        {
            const int draws = 3000;
            var laid = RoadPlan.Advance(world, draws);
            int twos = laid.Count(n => n == "l2");
            int fives = laid.Count(n => n == "l5");
            Assert.Equal(draws, twos + fives);
            // Two entries out of three give an expected share of 0.667. Over 3000 draws the
            // standard deviation is about 0.009, so the range allows nearly three either way, and
            // the fixed seed makes the result repeatable.
            Assert.InRange(twos / (double)draws, 0.64, 0.69);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_set_change_takes_effect_only_when_the_current_list_runs_out(int advancesBeforeChange)
    {
        // The road starts with n0..n3 laid; list "n" has five segments.
        var (host, world) = RoadPlan.Start(p => p
            .List("n0", "n1", "n2", "n3", "n4")
            .List("t0", "t1", "t2")
            .Set(0)
            .Set(1));
        using (host)
        {
            var laid = RoadPlan.Advance(world, advancesBeforeChange);
            world.currentIndexListaList = 1;
            // Counts what is left of list "n" after the four starting segments and the advances.
            // After 3 advances 7 are laid, so the second pass has reached n1 and (1 - 3 + 5) % 5 =
            // 3 remain. Adding 5 keeps the value from going negative, since C#'s remainder keeps
            // the sign. No advance leaves 1, and one advance leaves 0.
            int leftOfList = (5 - 4 - advancesBeforeChange % 5 + 5) % 5;
            laid = RoadPlan.Advance(world, leftOfList);
            Assert.All(laid, n => Assert.StartsWith("n", n));
            // Even with the list used up, the old set stays in effect: the change comes with the
            // next segment laid, not with the end of the last one.
            Assert.Equal(0, world.currentIndexListaListIter);

            // A fourth advance goes past the three segments of "t" and shows that the new set
            // keeps being drawn from.
            laid = RoadPlan.Advance(world, 4);
            Assert.Equal(new[] { "t0", "t1", "t2", "t0" }, laid);
            Assert.Equal(1, world.currentIndexListaListIter);
            Assert.Same(world.listaList[1], world.currentListaList);
        }
    }

    [Fact]
    public void A_segment_in_two_lists_has_one_pool_reserved_at_load_for_what_the_road_can_hold()
    {
        // The set names only list 1, yet the road opens with list 0: the first list is not drawn
        // from the set.
        var (host, world) = RoadPlan.Start(p => p.List("shared", "a").List("b", "shared").Set(1));
        using (host)
        {
            // The four list entries name three different segments, so "shared" must not be counted
            // twice.
            Assert.Equal(3, world.enviroPrefabsContainers.Count);
            var pool = world.listaListPartContainer[0][0];
            Assert.Same(pool, world.listaListPartContainer[1][1]);

            // shared, a, then the drawn list b, shared: two "shared" on the road, from one pool.
            Assert.Equal(new[] { "shared", "a", "b", "shared" }, RoadPlan.OnRoad(world));
            Assert.Equal(2, pool.partsInUse.Count);
            Assert.NotSame(pool.partsInUse[0], pool.partsInUse[1]);
            // A copy carries the number of its pool.
            Assert.Equal(pool.id, pool.partsInUse[1].GetComponent<PartParametrs>()!.id);
            Assert.All(pool.partsDischarged, part => Assert.False(part.ActiveSelf));

            // Laying on never clones: every pool already holds what the road can need of it.
            var sizes = Array.ConvertAll(world.enviroPrefabsContainers.ToArray(), c => c.partsInUse.Count + c.partsDischarged.Count);
            RoadPlan.Advance(world, 40);
            Assert.Equal(sizes, Array.ConvertAll(world.enviroPrefabsContainers.ToArray(), c => c.partsInUse.Count + c.partsDischarged.Count));
        }
    }

    [Fact]
    public void Pool_numbers_follow_the_order_segments_are_first_read_and_restart_in_each_scene()
    {
        for (int run = 0; run < 2; run++)
        {
            var (host, world) = RoadPlan.Start(p => p.List("x", "y").List("y", "z").Set(0, 1));
            using (host)
            {
                // "x" gets 0, "y" 1 and "z" 2; the second mention of "y" takes no number. The
                // second run expects the same, so the count must not carry over from the previous
                // host.
                int[] ids = Array.ConvertAll(world.enviroPrefabsContainers.ToArray(), c => c.id);
                Assert.Equal(new[] { 0, 1, 2 }, ids);
                // Copies of "y" may be on the road or waiting, so both lists are searched.
                Assert.Equal("y", world.enviroPrefabsContainers[1].partsInUse.Concat(world.enviroPrefabsContainers[1].partsDischarged).First().Name);
            }
        }
    }

    [Fact]
    public void The_same_seed_lays_the_same_road()
    {
        // Each call runs its own host, so two equal roads can only owe their likeness to the seed.
        // What is returned is a list of names, which stays usable after the host is disposed.
        List<string> Lay(int seed)
        {
            var (host, world) = RoadPlan.Start(p => p.List("a").List("b").List("c").Set(0, 1, 2), seed);
            using (host) return RoadPlan.Advance(world, 200);
        }

        Assert.Equal(Lay(99), Lay(99));
        Assert.NotEqual(Lay(99), Lay(100));
    }

    [Fact]
    public void An_anchor_whose_chest_still_hangs_takes_no_other_but_one_whose_chest_went_back_does()
    {
        // The road starts as a, b, a, b, so two drums hang at once. Six in the pool leave others
        // for the anchor to take later.
        var (host, world) = RoadPlan.Start(p => p.List("a", "b").Set(0).Anchor("b", ChestType.drum),
            extra: () => ChestPool(ChestType.drum, 6));
        using (host)
        {
            var anchor = Anchor(world.segmets.ToArray()[1]);
            var first = anchor.thisChest!;
            Assert.NotNull(first);

            // This "b" is laid again while its drum still hangs: it keeps it.
            LayAgain(world, anchor);
            Assert.Same(first, anchor.thisChest);

            // Its drum went back to the pool: the next lay takes a new one.
            first.SetActive(false);
            LayAgain(world, anchor);
            Assert.NotSame(first, anchor.thisChest);
            Assert.NotNull(anchor.thisChest);
        }
    }

    [Fact]
    public void A_list_entry_without_segment_parameters_is_logged_and_skipped()
    {
        // Built by hand because RoadPlan gives every segment its parameters, and this test needs
        // one without them.
        using var host2 = new FourLanes.Engine.Hosting.HeadlessHost();
        WorldManager? broken = null;
        host2.Runtime.Scenes.Register("broken", _ =>
        {
            var good = new SceneObject("good");
            good.AddComponent<PartParametrs>();
            var holder = new SceneObject("WorldManager");
            // Keeping the holder inactive lets the lists be assigned before the world starts up
            // with them.
            holder.SetActive(false);
            broken = holder.AddComponent<WorldManager>();
            broken.PrefabLists = new[] { new PrefabList { lista = new[] { new PrefabPrototype { Prefab = new SceneObject("bare") }, new PrefabPrototype { Prefab = good } } } };
            broken.listaList = new[] { new listOfPrefabList { index = new[] { 0 } } };
            holder.SetActive(true);
        });
        // The error count is a running total, so it is read before loading; one more afterwards
        // means the bad entry was reported once and not again on later frames.
        int errors = FourLanes.Engine.Diagnostics.Log.ErrorCount;
        host2.Load("broken");
        host2.RunFrames(2);
        Assert.Equal(errors + 1, FourLanes.Engine.Diagnostics.Log.ErrorCount);
        Assert.All(broken!.segmets, s => Assert.Equal("good", s.Name));
    }

    /// <summary>Advances the road until the segment holding <paramref name="anchor"/> has been recycled and laid again.</summary>
    static void LayAgain(WorldManager world, PartLevel_ObstacleGeneration anchor)
    {
        var segment = anchor.SceneObject.Transform.Root.SceneObject;
        // The first loop runs until the segment is switched off by recycling, the second until it
        // is laid again. The limit of 40 keeps a segment that never returns from hanging the test;
        // the assertion then fails instead.
        for (int i = 0; i < 40 && segment.ActiveSelf; i++) RoadPlan.Advance(world, 1);
        for (int i = 0; i < 40 && !segment.ActiveSelf; i++) RoadPlan.Advance(world, 1);
        Assert.True(segment.ActiveSelf);
    }

    /// <summary>
    /// Meant for segments that were given an anchor; for others the result is null despite the
    /// declared type.
    /// </summary>
    static PartLevel_ObstacleGeneration Anchor(SceneObject segment) =>
        segment.GetComponentInChildren<PartLevel_ObstacleGeneration>()!;

    /// <summary>A chest manager whose pool of that kind holds <paramref name="count"/> free chests.</summary>
    static SceneObject ChestPool(ChestType type, int count)
    {
        var holder = new SceneObject("ChestManager");
        var manager = holder.AddComponent<ChestManager>();
        // Only two kinds are told apart: any type other than drum fills the damage_crane pool.
        var pool = type == ChestType.drum ? manager.drum_Container : manager.damage_crane_Container;
        for (int i = 0; i < count; i++)
        {
            var chest = new SceneObject(type + " " + i);
            chest.AddComponent<ChestBehaviour>();
            // Chests go into the pool switched off, the state that marks them as free.
            chest.SetActive(false);
            pool.chestsDischarged.Add(chest);
        }
        return holder;
    }
}
