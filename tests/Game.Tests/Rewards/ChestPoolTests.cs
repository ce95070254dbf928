/*
 * Covers the chest pools and the lottery that decides whether a placed chest stays. A pool hands
 * out its oldest free chest through GetFree and takes it back at the end of the list when it is
 * discharged, so free and in use always have to add up to the size in ChestManager.PoolSizes. The
 * SetUp methods may send a chest straight back, depending on level, crane stage, packs and games
 * played; Lottery repeats a placement and counts those that stay. As the draws are random, the
 * shares are checked as ranges.
 */
using FourLanes.Game.Traffic;
using static FourLanes.Game.Tests.Rewards.ChestRoad;

namespace FourLanes.Game.Tests.Rewards;

public class ChestPoolTests
{
    [Fact]
    public void The_scene_starts_with_eight_full_pools_of_their_own_kind()
    {
        using var host = Start();
        foreach (var (type, count) in ChestManager.PoolSizes)
        {
            var pool = Chests.Container(type)!;
            // Both lists are added up because the scene may already have put some chests on the
            // road.
            Assert.Equal(count, pool.chestsDischarged.Count + pool.chestInUse.Count);
            foreach (var chest in pool.chestsDischarged)
            {
                Assert.False(chest.ActiveSelf);
                var behaviour = chest.GetComponent<ChestBehaviour>()!;
                Assert.Equal(type, behaviour.chestType);
                Assert.True(behaviour.listOwner);
                Assert.Equal("Chest", chest.Tag);
                Assert.Equal(GameLayers.PowerUp, chest.Layer);
            }
        }
        // Explosive chests have no pool, and 42 is not a defined type; both are answered with null
        // and not with an exception.
        Assert.Null(Chests.GetPrefab(ChestType.explosive));
        Assert.Null(Chests.GetPrefab((ChestType)42));
        Assert.Null(Chests.GetFree(ChestType.explosive));
    }

    [Fact]
    public void The_oldest_free_chest_goes_out_first_and_a_returned_one_waits_at_the_back()
    {
        using var host = Start();
        var pool = Chests.boost_Container;
        // Both chests are remembered first, because GetFree takes them off the front of the list.
        var first = pool.chestsDischarged[0];
        var second = pool.chestsDischarged[1];

        Assert.Same(first, pool.GetFree());
        Assert.Contains(first, pool.chestInUse);
        first.GetComponent<ChestBehaviour>()!.SetUpStacionary();
        first.GetComponent<ChestBehaviour>()!.DischargeChest();
        // A second discharge in the same frame is harmless.
        first.GetComponent<ChestBehaviour>()!.DischargeChest();

        Assert.Same(first, pool.chestsDischarged[^1]);
        // The repeated discharge must not enter the chest twice, or the pool would later hand the
        // same chest out for two places.
        Assert.Single(pool.chestsDischarged, c => c == first);
        Assert.Same(second, pool.GetFree());
    }

    [Fact]
    public void With_every_gold_chest_in_use_a_gold_only_truck_gets_nothing_until_one_returns()
    {
        using var host = Start();
        var taken = new List<SceneObject>();
        while (Chests.GetFree(ChestType.gold) is { } chest) taken.Add(chest);
        // The loop ends when GetFree returns null, which happens after the pool's 30 gold chests.
        Assert.Equal(30, taken.Count);

        Assert.Null(Chests.GenerateForMob(true, ChestManager.ChestGenerationType.NORMAL));
        Chests.Discharge(taken[3]);
        // The returned chest is the only free gold one, so it has to be this very object. The
        // gold-only flag also outranks the PLANE mode.
        Assert.Same(taken[3], Chests.GenerateForMob(true, ChestManager.ChestGenerationType.PLANE));
    }

    [Theory]
    [InlineData(ChestManager.ChestGenerationType.GOLDRUN, ChestType.damage)]
    [InlineData(ChestManager.ChestGenerationType.PLANE, ChestType.damage_air)]
    [InlineData(ChestManager.ChestGenerationType.NORMAL, ChestType.gold)]
    public void Trucks_throw_their_mode_s_mix(ChestManager.ChestGenerationType mode, ChestType expected)
    {
        using var host = Start();
        var kinds = new Dictionary<ChestType, int>();
        for (int i = 0; i < 400; i++)
        {
            var chest = Chests.GenerateForMob(false, mode);
            // A draw may yield no chest; such draws are left out of the tally.
            if (chest == null) continue;
            var type = chest.GetComponent<ChestBehaviour>()!.chestType;
            kinds[type] = kinds.GetValueOrDefault(type) + 1;
            // Returned at once, so that no pool runs dry and shifts the mix over the 400 draws.
            Chests.Discharge(chest);
        }
        // The most common kind of the mode; gold runs throw nothing else.
        Assert.Equal(expected, kinds.MaxBy(k => k.Value).Key);
        if (mode == ChestManager.ChestGenerationType.GOLDRUN) Assert.Single(kinds);
        // Order sorts the types by enum value, so the comparison does not depend on which was
        // thrown first. It also proves that no third type turned up.
        if (mode == ChestManager.ChestGenerationType.PLANE) Assert.Equal(new[] { ChestType.gold, ChestType.damage_air }, kinds.Keys.Order());
    }

    [Fact]
    public void Chests_are_reused_not_created_in_steady_play()
    {
        using var host = RunHost.Start();
        Untouchable();
        int chests = SceneObject.FindAll<ChestBehaviour>(includeInactive: true).Count;
        int placed = 0;
        void Count()
        {
            // Adds one for each frame with a gold chest out, so this is a number of frames and not
            // of chests. It only has to show that chests were in play.
            placed += Chests.gold_Container.chestInUse.Count > 0 ? 1 : 0;
        }
        host.Runtime.AfterFrame += Count;
        host.RunSeconds(40f);
        host.Runtime.AfterFrame -= Count;

        Assert.True(placed > 0);
        // Inactive chests are counted too, so a chest created during the drive would show even if
        // it was already back in a pool.
        Assert.Equal(chests, SceneObject.FindAll<ChestBehaviour>(includeInactive: true).Count);
        foreach (var (type, count) in ChestManager.PoolSizes)
        {
            var pool = Chests.Container(type)!;
            Assert.Equal(count, pool.chestsDischarged.Count + pool.chestInUse.Count);
        }
        // Chests left behind went home: none in use lies more than 45 behind the car.
        foreach (var (type, _) in ChestManager.PoolSizes)
            foreach (var chest in Chests.Container(type)!.chestInUse)
                Assert.True(!chest.ActiveSelf || chest.Transform.Position.Z >= CarZ - 46f);
    }

    /// <summary>Crashes stop hurting, so a long run goes on; the car still collects chests.</summary>
    static void Untouchable()
    {
        foreach (var collisions in SceneObject.FindAll<CarCollisions>()) collisions.Enabled = false;
    }

    /// <summary>
    /// A single pack is enough to turn away all 400 chests. Without one, between 200 and 280 of
    /// them must stay.
    /// </summary>
    [Theory]
    // packs held → share of placed health chests that stay
    [InlineData(1, 0.0, 0.0)]
    [InlineData(0, 0.5, 0.7)]
    public void A_health_chest_is_placed_only_for_a_player_without_a_pack(int packs, double min, double max)
    {
        using var host = Start();
        GameSettings.health = packs;
        int stayed = Lottery(ChestType.health, 400);
        Assert.InRange(stayed / 400.0, min, max);
    }

    /// <summary>
    /// One in five of 400 is 80; the range accepts 48 to 112. Outside the crane stage not a single
    /// one may stay.
    /// </summary>
    [Theory]
    // crane stage → share of hanging chests that stay
    [InlineData(ChestType.damage_crane, false, 0.0, 0.0)]
    [InlineData(ChestType.damage_crane, true, 0.12, 0.28)]
    [InlineData(ChestType.drum, false, 0.0, 0.0)]
    [InlineData(ChestType.drum, true, 0.12, 0.28)]
    public void Crane_chests_and_drums_hang_only_in_the_crane_stage_one_in_five(ChestType type, bool crane, double min, double max)
    {
        using var host = Start();
        // A static flag, so it has to be set before the first chest is placed.
        ChestBehaviour.crane = crane;
        int stayed = Lottery(type, 400);
        Assert.InRange(stayed / 400.0, min, max);
    }

    /// <summary>
    /// The ranges centre on 0.5 for the first level and 0.7 for the third. Only 3 games played
    /// lowers the first level to about 0.4, while the second level keeps every chest even then.
    /// </summary>
    [Theory]
    // level id, games played → share of damage chests that stay
    [InlineData(0, 100, 0.42, 0.58)]
    [InlineData(0, 3, 0.32, 0.48)]
    [InlineData(1, 3, 1.0, 1.0)]
    [InlineData(2, 100, 0.62, 0.78)]
    public void Damage_chests_are_thinned_on_the_first_and_third_levels_and_for_new_players(int level, int games, double min, double max)
    {
        using var host = Start();
        LevelsManager.currentEndlessLevelId = level;
        GameSettings.totalGames = games;
        int stayed = Lottery(ChestType.damage, 400);
        Assert.InRange(stayed / 400.0, min, max);
    }

    /// <summary>Places <paramref name="trials"/> chests of that kind one after another and counts those the lottery keeps.</summary>
    static int Lottery(ChestType type, int trials)
    {
        int stayed = 0;
        var anchor = new SceneObject("anchor");
        anchor.Transform.Position = new Vector3(0f, 6f, CarZ + 80f);
        for (int i = 0; i < trials; i++)
        {
            // The pool cannot run empty here, because each round returns its chest before the next
            // one takes one.
            var chest = Chests.GetFree(type)!.GetComponent<ChestBehaviour>()!;
            chest.Transform.Position = anchor.Transform.Position;
            // Hanging kinds need an anchor and their own setup; the others go through the ordinary
            // one, which reads the position set above.
            if (type is ChestType.damage_crane) chest.SetUpCrain(anchor.Transform);
            else if (type is ChestType.drum) chest.SetUpDrum(anchor.Transform);
            else chest.SetUpStacionary();
            if (chest.SceneObject.ActiveSelf) stayed++;
            // A chest the lottery refused is already back in its pool; discharging it again
            // changes nothing.
            chest.DischargeChest();
        }
        return stayed;
    }

    [Fact]
    public void A_hanging_crane_chest_waits_for_the_crane_stage_and_a_clear_road_then_falls()
    {
        using var host = Start();
        ChestBehaviour.crane = true;
        var anchor = new SceneObject("anchor");
        anchor.Transform.Position = new Vector3(1.25f, 6.2f, CarZ + 120f);
        ChestBehaviour? chest = null;
        // Only about one in five stays hanging, so up to 50 are tried. The chance that all are
        // refused is 0.8 to the power of 50, roughly 1 in 70,000.
        for (int i = 0; i < 50 && chest == null; i++)
        {
            var candidate = Chests.GetFree(ChestType.damage_crane)!.GetComponent<ChestBehaviour>()!;
            candidate.SetUpCrain(anchor.Transform);
            if (candidate.SceneObject.ActiveSelf) chest = candidate;
            else Assert.Contains(candidate.SceneObject, Chests.damage_crane_Container.chestsDischarged);
        }
        Assert.NotNull(chest);
        Assert.Equal(anchor.Transform.Position, chest!.Transform.Position);
        // The chest takes over the anchor's position but is not attached to it, so it would not
        // follow if the anchor moved.
        Assert.Null(chest.Transform.Parent);
        Assert.True(chest.WillFall);

        // Still hanging while the car is far off.
        host.RunFrames(5);
        Assert.False(chest.IsDetached);
        Assert.Equal(anchor.Transform.Position.Y, chest.Transform.Position.Y, 3);

        Assert.True(host.RunUntil(() => chest.IsDetached, 600));
        // It lets go when the car is about 1.25 seconds away, with one unit of slack: at speed 40
        // that is within 51 units.
        Assert.True(chest.Transform.Position.Z < CarZ + Manager.Speed * 1.25f + 1f);
        host.RunSeconds(0.45f);
        // Detaching is not yet falling: 0.45 seconds later the chest is still at the anchor's
        // height.
        Assert.Equal(anchor.Transform.Position.Y, chest.Transform.Position.Y, 2);
        // The second condition covers a chest that is already off the road before it is seen below
        // 3.
        Assert.True(host.RunUntil(() => chest.Transform.Position.Y < 3f || !chest.SceneObject.ActiveSelf, 120));
        Assert.True(MobManager.instance!.mobCount == 0);
    }
}
