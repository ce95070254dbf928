using static FourLanes.Game.Tests.Traffic.TrafficRoad;
using PState = FourLanes.Game.Traffic.PoliceMovement.PoliceState;
using Aggression = FourLanes.Game.Traffic.PoliceMovement.LevelsOfAggression;

namespace FourLanes.Game.Tests.Traffic;

/// <summary>The career levels' police pursuit, with the scenario director on as the levels will have it.</summary>
public class PursuitTests
{
    /// <summary>What the pursuit did, frame by frame, from its first frame on.</summary>
    sealed class PursuitLog
    {
        public float SpawnGameTime = float.NaN, SpawnInterval;
        public Vector3 CarAtSpawn;
        public Vector3[] TrioAtSpawn = Array.Empty<Vector3>();
        public readonly List<(float Time, Vector3 At, float SinTime, float CarZ)> Chests = new();
        public readonly List<bool> Weaves = new();
        public float ReleasedAfter = float.NaN;
        float lastChest = float.NaN;
        bool sinChange = true;

        public void Look()
        {
            var mobs = MobManager.instance;
            if (mobs == null || !mobs._pursuitSpawned) return;
            var car = RunHost.Manager.player!.Transform.Position;
            if (float.IsNaN(SpawnGameTime))
            {
                SpawnGameTime = Clock.GameTime;
                SpawnInterval = mobs._chestInterval;
                CarAtSpawn = car;
                TrioAtSpawn = mobs.pursuitPoliceContainer.Select(p => p!.Transform.Position).ToArray();
                lastChest = mobs._lastChest;
            }
            if (mobs._lastChest != lastChest)
            {
                lastChest = mobs._lastChest;
                var chest = ChestManager.instance!.boost_Container.chestInUse[^1];
                Chests.Add((Clock.GameTime, chest.Transform.Position, mobs.sinTime, car.Z));
            }
            // A weave decision is taken the moment the trail clears the flag.
            if (sinChange && !mobs.sinChange) Weaves.Add(mobs.sinBool);
            sinChange = mobs.sinChange;
            if (float.IsNaN(ReleasedAfter) && mobs._isGenerationFinish) ReleasedAfter = Clock.SceneTime - mobs.generationTime;
        }
    }

    static HeadlessHost Career(int level, PursuitLog log)
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        LevelsManager.CurrentMode = LevelMode.Career;
        LevelsManager.currentCareerLevelId = level;
        host.Runtime.BeforeFrame += () => GameSettings.gas = 1f;
        host.Runtime.AfterFrame += log.Look;
        host.Load("level_fast_road");
        host.RunFrames(2);
        // Untouchable, so the run lasts: the police and the trail pass through the car.
        Ghost();
        return host;
    }

    [Fact]
    public void The_pursuit_brings_the_trio_a_weaving_chest_trail_and_releases_the_police_on_time()
    {
        var log = new PursuitLog();
        using var host = Career(0, log);
        Assert.True(host.RunUntil(() => Mobs._pursuitSpawned, 60));
        var trio = Mobs.pursuitPoliceContainer.Select(p => p!).ToArray();

        var expected = new[] { (2, 40f), (3, 45f), (1, 35f) };
        for (int i = 0; i < 3; i++)
        {
            var at = log.TrioAtSpawn[i];
            Assert.Equal(CarMovement.TrackToX(expected[i].Item1), at.X, 3);
            Assert.Equal(log.CarAtSpawn.Y, at.Y, 3);
            Assert.Equal(log.CarAtSpawn.Z - expected[i].Item2, at.Z, 3);
            Assert.Equal(PState.PURSUIT, trio[i].pState);
            Assert.Equal(Aggression.HARD, trio[i].Aggression);
        }
        Assert.Equal((0.2f, 1f, 1.2f), (RunHost.Car.turboDuration, RunHost.Car.turboBurning, RunHost.Car.turboStrength));

        // Shortly before the time is up one car is sent far off: the release does not care.
        host.RunSeconds(40f);
        trio[0].Transform.Position = trio[0].Transform.Position - new Vector3(0f, 0f, 400f);
        Assert.True(host.RunUntil(() => Mobs._isGenerationFinish, 60 * 10));
        Assert.InRange(log.ReleasedAfter, 45f, 45f + 1.5f / 60f);
        Assert.False(GamemodeManager.instance!.bossActive);
        foreach (var police in trio)
        {
            Assert.Equal(PState.BE_OVERTAKEN, police.pState);
            Assert.Equal(Aggression.PEACEFUL, police.Aggression);
        }

        // The trail: first chest 3 s plus the interval after the spawn, then every 0.25 s, 50 ahead on the weave.
        var trail = log.Chests.Where(c => c.Time <= log.SpawnGameTime + 45f).ToList();
        Assert.InRange(trail[0].Time - log.SpawnGameTime, 3f + log.SpawnInterval, 3f + log.SpawnInterval + 1.5f / 60f);
        for (int i = 0; i < trail.Count; i++)
        {
            Assert.Equal(4.5f * MathF.Sin(trail[i].SinTime), trail[i].At.X, 3);
            Assert.Equal(0.675f, trail[i].At.Y, 3);
            Assert.Equal(trail[i].CarZ + 50f, trail[i].At.Z, 3);
        }
        // The pool holds ten boost chests, so the trail pauses while all are out; otherwise every 0.25 s.
        var gaps = trail.Zip(trail.Skip(1), (a, b) => b.Time - a.Time).ToList();
        Assert.All(gaps, g => Assert.True(g >= 0.25f - 1e-4f, $"gap {g}"));
        Assert.True(gaps.Count(g => g < 0.25f + 1.5f / 60f) > gaps.Count / 2);

        // A straight stretch is always followed by a weave; straight chests share their x.
        Assert.Contains(false, log.Weaves);
        for (int i = 1; i < log.Weaves.Count; i++)
            Assert.True(log.Weaves[i - 1] || log.Weaves[i], $"two straight stretches in a row at decision {i}");
        Assert.Contains(gaps.Select((g, i) => (i, g)), p => trail[p.i].SinTime == trail[p.i + 1].SinTime);

        // The police leave 10 s after the release.
        host.RunSeconds(9.8f);
        Assert.All(trio, p => Assert.False(p.IsDestroyed));
        host.RunSeconds(0.4f);
        Assert.All(trio, p => Assert.True(p.IsDestroyed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_escape_level_is_won_twelve_seconds_after_its_long_pursuit_unless_the_car_is_wrecked(bool wreck)
    {
        var log = new PursuitLog();
        using var host = Career(2, log);
        Assert.Equal(Level.ScenarioType.EscapeRun, LevelsManager.currentLevel!.scenario);
        Assert.True(host.RunUntil(() => Mobs._pursuitSpawned, 60));
        Assert.Equal(150f, Mobs.PursuitTimer);
        float began = Mobs.generationTime;

        host.RunSeconds(began + 150.5f - Clock.SceneTime);
        Assert.True(Mobs._isGenerationFinish);
        Assert.InRange(log.ReleasedAfter, 150f, 150f + 1.5f / 60f);

        host.RunSeconds(began + 159.2f - Clock.SceneTime);
        var camera = GameplayCameraManager.instance!;
        Assert.Equal(camera.normalOffset, camera.CurrentActiveOffset);
        // Wrecked after the win began, before its window opens (the failure window's countdown is longer).
        host.RunSeconds(began + 160.5f - Clock.SceneTime);
        if (wreck) RunHost.Manager.damage = 666f;
        host.RunSeconds(began + 161.9f - Clock.SceneTime);
        Assert.NotEqual("FirstTimeGameOver", GuiManager.instance!.OpenWindowName);
        host.RunSeconds(0.2f);
        if (wreck)
        {
            Assert.True(RunHost.Manager.killed);
            Assert.Equal("SaveMe", GuiManager.instance!.OpenWindowName);
        }
        else
        {
            Assert.Equal("FirstTimeGameOver", GuiManager.instance!.OpenWindowName);
        }

        // The scenario asks for the pursuit again: nothing more comes.
        Assert.Equal(GenerationMode.Pursuit, Mobs.targetGenerationMode);
        int chests = log.Chests.Count;
        host.RunSeconds(5f);
        Assert.Empty(SceneObject.FindAll<PoliceMovement>());
        Assert.Equal(chests, log.Chests.Count);
    }

    [Theory]
    [InlineData("pursuit", Level.ScenarioType.PursuitRun)]
    [InlineData("escape", Level.ScenarioType.EscapeRun)]
    [InlineData("goldrun", Level.ScenarioType.GoldRun)]
    public void The_development_scenes_play_a_career_level_with_its_scenario(string scene, Level.ScenarioType scenario)
    {
        using var host = RunHost.Start(scene);
        Assert.Equal(scenario, LevelsManager.currentLevel!.scenario);
        Assert.NotNull(GamemodeManager.instance);
        // A level for the kept things too: the gameplay camera follows the car.
        Assert.True(GameplayCameraManager.instance!.SceneObject.ActiveInHierarchy);
        if (scenario == Level.ScenarioType.GoldRun) Assert.Equal(GenerationMode.NormalTrucks, Mobs.targetGenerationMode);
        else Assert.True(host.RunUntil(() => Mobs._pursuitSpawned, 60));
    }
}
