using static FourLanes.Game.Tests.Traffic.TrafficRoad;
using static FourLanes.Game.Tests.Traffic.EscapeRoad;

namespace FourLanes.Game.Tests.Traffic;

/// <summary>The gold run of the road-66 career level: its obstacle patterns, its clock and its gold truck.</summary>
public class GoldRunTests
{
    /// <summary>The gold-run level with the gold run switched on at once and the car out of harm's way.</summary>
    static HeadlessHost GoldRun(Action? before = null)
    {
        var host = Career(1, before: before);
        Ghost();
        Mobs.targetGenerationMode = GenerationMode.GoldRun;
        host.RunFrames(1);
        Assert.Equal(GenerationMode.GoldRun, Mobs.currentGenerationMode);
        Assert.True(Mobs._goldRunSpawned);
        return host;
    }

    /// <summary>One obstacle step as it happened: when, and the lanes of the damage chests it laid.</summary>
    sealed record Step(float Time, int[] Lanes, float[] Ahead);

    /// <summary>The lane whose centre is nearest: obstacles lie up to half a unit off it.</summary>
    static int LaneOf(float x) => (int)MathF.Round((x + 3.75f) / 2.5f);

    /// <summary>Runs until <paramref name="count"/> obstacle steps (that restart the chest clock) have happened.</summary>
    static List<Step> Steps(HeadlessHost host, int count)
    {
        var steps = new List<Step>();
        var seen = new HashSet<SceneObject>(ChestManager.instance!.damage_Container.chestInUse);
        float last = Mobs._lastChest;
        void Look()
        {
            if (Mobs._lastChest == last) return;
            last = Mobs._lastChest;
            var laid = ChestManager.instance!.damage_Container.chestInUse.Where(seen.Add).ToList();
            steps.Add(new Step(Clock.GameTime, laid.Select(c => LaneOf(c.Transform.Position.X)).OrderBy(l => l).ToArray(),
                laid.Select(c => c.Transform.Position.Z - CarPosition.Z).ToArray()));
        }
        host.Runtime.AfterFrame += Look;
        host.RunUntil(() => steps.Count >= count, 60 * 30);
        host.Runtime.AfterFrame -= Look;
        return steps;
    }

    [Fact]
    public void The_obstacle_patterns_block_the_lanes_they_should()
    {
        using var host = GoldRun();
        Mobs.obstacleSwitchChance = -1f;

        // Inner pairs three times 0.8 s apart, then the outer lanes.
        Mobs.obstacleGenerationType = 4;
        Mobs.obstacleRepeater = 3;
        Mobs.obstacleBool = true;
        var pairs = Steps(host, 4);
        for (int i = 0; i < 3; i++) Assert.Equal(new[] { 1, 2 }, pairs[i].Lanes);
        Assert.Equal(new[] { 0, 3 }, pairs[3].Lanes);
        for (int i = 1; i < 4; i++) Assert.InRange(pairs[i].Time - pairs[i - 1].Time, 0.8f, 0.8f + 1.5f / 60f);
        // Laid 160 ahead, scattered along the road by up to 25 a chest.
        Assert.All(pairs.SelectMany(s => s.Ahead), a => Assert.InRange(a, 160f - 55f, 160f + 55f));

        // One free lane, which moves by one lane when the pattern repeats.
        Mobs.obstacleGenerationType = 3;
        Mobs.obstacleRepeater = 1;
        Mobs.obstacleState = 0;
        var free = Steps(host, 2);
        Assert.Equal(new[] { 1, 2, 3 }, free[0].Lanes);
        Assert.Equal(new[] { 0, 2, 3 }, free[1].Lanes);
        Assert.Equal(1f, free[1].Time - free[0].Time, 1);

        // Alternating pairs.
        Mobs.obstacleGenerationType = 2;
        Mobs.obstacleRepeater = 5;
        var alternate = Steps(host, 4);
        Assert.Equal(new[] { 1, 3 }, alternate[0].Lanes);
        Assert.Equal(new[] { 0, 2 }, alternate[1].Lanes);
        Assert.Equal(new[] { 1, 3 }, alternate[2].Lanes);
        Assert.Equal(new[] { 0, 2 }, alternate[3].Lanes);
    }

    [Fact]
    public void A_pause_lays_nothing_for_one_frame_a_repeat_and_an_empty_pool_skips_the_chests()
    {
        using var host = GoldRun();
        Mobs.obstacleSwitchChance = -1f;
        Assert.True(host.RunUntil(() => Clock.GameTime > Mobs._lastChest + Mobs._chestInterval - 1.5f / 60f, 60 * 5));
        host.RunFrames(1);
        Mobs.obstacleGenerationType = 1;
        Mobs.obstacleRepeater = 2;
        float lastChest = Mobs._lastChest;
        int inUse = ChestManager.instance!.damage_Container.chestInUse.Count;
        host.RunFrames(1);
        Assert.Equal((1, 1), (Mobs.obstacleGenerationType, Mobs.obstacleRepeater));
        host.RunFrames(1);
        Assert.Equal((0, 0), (Mobs.obstacleGenerationType, Mobs.obstacleRepeater));
        Assert.Equal(lastChest, Mobs._lastChest);
        Assert.Equal(inUse, ChestManager.instance.damage_Container.chestInUse.Count);

        // With every damage chest out, the patterns go on and lay nothing.
        var pool = ChestManager.instance.damage_Container;
        while (pool.GetFree() is { } taken) taken.SetActive(false);
        host.RunFrames(1);
        Mobs.obstacleGenerationType = 4;
        Mobs.obstacleRepeater = 2;
        var steps = Steps(host, 2);
        Assert.All(steps, s => Assert.Empty(s.Lanes));
        Assert.Equal(0, Mobs.obstacleRepeater);
    }

    [Fact]
    public void A_crash_stops_the_gold_runs_clock_and_three_approaches_bring_velka_and_the_win()
    {
        using var host = GoldRun();
        float began = Mobs.generationTime;
        var template = Mobs.GoldRunTruck!;

        // Wrecked from 30 s to 38 s into the gold run: the truck comes at 45 s, not 37.
        host.RunSeconds(began + 30f - Clock.SceneTime);
        RunHost.Car.death = true;
        host.RunSeconds(8f);
        RunHost.Car.death = false;
        host.RunSeconds(began + 44.9f - Clock.SceneTime);
        Assert.False(Mobs.isGenerationFinish);
        Assert.Null(Find<GoldRunTruck>());
        // Until then the template keeps the car's speed, so the truck starts at it.
        Assert.Equal(RunHost.Body.Velocity.Z, template.GetComponent<GoldRunTruck>()!.velocity, 1);
        Assert.True(host.RunUntil(() => Find<GoldRunTruck>() != null, 20));
        Assert.InRange(Clock.SceneTime - began, 45f, 45.1f);
        var truck = Find<GoldRunTruck>()!;
        Assert.Equal(CarMovement.TrackToX(2), truck.Transform.Position.X, 0);
        Assert.InRange(truck.Transform.Position.Z - CarPosition.Z, 178f, 181f);
        Assert.True(Mobs.isGenerationFinish);

        // Far ahead it runs slower than the car and throws damage; close, it throws gold.
        host.RunSeconds(0.5f);
        Assert.Equal(0.9f * RunHost.Body.Velocity.Z, truck.velocity, 0);
        Assert.False(GenerateChests.generateOnlyGold);

        Approach(host, truck);
        Assert.Equal(1, Mobs._GoldRunTries);
        Assert.False(Mobs.goldTruckChange);
        Assert.Null(Find<VelkaMovement>());
        PullAway(host, truck);
        Assert.True(Mobs.goldTruckChange);

        Approach(host, truck);
        Assert.Equal(2, Mobs._GoldRunTries);
        var velka = Find<VelkaMovement>();
        Assert.NotNull(velka);
        Assert.InRange(CarPosition.Z - velka!.Transform.Position.Z, 5f, 8f);
        PullAway(host, truck);

        Approach(host, truck);
        Assert.True(truck.isEnd);
        Assert.True(truck.velocity < RunHost.Body.Velocity.Z);
        float lane = truck.currentTrack;
        host.RunSeconds(2.5f);
        Assert.Equal(lane, truck.currentTrack);

        // Passed by 6: the level is won 3 s later.
        Place(truck, -6.5f);
        host.RunFrames(1);
        Assert.True(Mobs.GTEndCoroutine);
        host.RunSeconds(2.9f);
        Assert.NotEqual("FirstTimeGameOver", GuiManager.instance!.OpenWindowName);
        host.RunSeconds(0.2f);
        Assert.Equal("FirstTimeGameOver", GuiManager.instance!.OpenWindowName);
        Assert.Equal(new[] { 2 }, CareerWins.Numbers);
        Assert.True(LevelsManager.Levels_Career[2].GetLevel_accesible());
    }

    [Fact]
    public void With_velka_hidden_the_second_approach_brings_nobody_and_the_third_still_ends_the_run()
    {
        using var host = GoldRun(() => Prefs.SetInt("HideGoldrunVelka", 1));
        // The director is off in this scene; a new one reads the flag from the store, as the level's does.
        var director = new SceneObject("GamemodeManager").AddComponent<GamemodeManager>();
        director.Enabled = false;
        Assert.True(director.hideGoldrunVelka);
        Mobs.generationTime = Clock.SceneTime - 37f;
        Assert.True(host.RunUntil(() => Find<GoldRunTruck>() != null, 60));
        var truck = Find<GoldRunTruck>()!;
        for (int i = 0; i < 3; i++)
        {
            Approach(host, truck);
            if (i < 2) PullAway(host, truck);
        }
        Assert.Null(Find<VelkaMovement>());
        Assert.True(truck.isEnd);
        Place(truck, -7f);
        host.RunSeconds(3.2f);
        Assert.Equal("FirstTimeGameOver", GuiManager.instance!.OpenWindowName);
    }

    /// <summary>The player closes in: the truck a little under 17 ahead.</summary>
    static void Approach(HeadlessHost host, GoldRunTruck truck)
    {
        Place(truck, 16f);
        host.RunFrames(2);
    }

    /// <summary>The truck gets away again: more than 85 ahead, where it throws damage once more.</summary>
    static void PullAway(HeadlessHost host, GoldRunTruck truck)
    {
        Place(truck, 90f);
        host.RunFrames(2);
        Assert.True(Mobs.goldTruckChange);
        Assert.False(GenerateChests.generateOnlyGold);
    }

    /// <summary>Puts the truck <paramref name="ahead"/> units ahead of the car.</summary>
    static void Place(GoldRunTruck truck, float ahead)
    {
        var p = truck.Transform.Position;
        truck.Transform.Position = new Vector3(p.X, p.Y, CarPosition.Z + ahead);
    }
}
