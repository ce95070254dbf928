/*
 * Runs the scenario director inside whole gameplay scenes and checks which traffic mode, road set
 * and boss state it has chosen at given moments. Endless starts a run for a given number of past
 * games, with the car as a ghost and the fuel held full, while the career tests start a level
 * instead. Settings that shape the stages go into the before callback, ahead of the scene's start.
 * The tests then advance the host by seconds or until a condition holds and read the result from
 * the singletons, so a host must be running before Director, Mobs or WorldManager is touched.
 */
using FourLanes.Game.Traffic;
using FourLanes.Game.World;
using static FourLanes.Game.Tests.Traffic.TrafficRoad;

namespace FourLanes.Game.Tests.Traffic;

public class ScenarioTests
{
    static GamemodeManager Director => GamemodeManager.instance!;

    static HeadlessHost Endless(int games)
    {
        // The count has to be in place before the scene starts, because the cycle depends on it: 2
        // and 3 games give different stages after the first cranes.
        var host = RunHost.Start(before: () => { GameSettings.totalGames = games; });
        Ghost();
        // A dry tank would open the fuel window, which stops game time.
        host.Runtime.BeforeFrame += () => GameSettings.gas = 1f;
        return host;
    }

    [Fact]
    public void The_normal_scenario_switches_traffic_and_road_stage_by_stage()
    {
        using var host = Endless(3);
        // Times from the scene start for a player with 3 games (crane stages last 1.5 × their time):
        // normal 0-20, dropping 20-30, cranes 30-47.2, dropping 47.2-72.2, cranes 72.2-89.4, then the helicopter.
        var checkpoints = new (float At, GenerationMode Mode, int Road)[]
        {
            (1f, GenerationMode.NormalTrucks, GamemodeManager.NormalRoad),
            (19.5f, GenerationMode.NormalTrucks, GamemodeManager.NormalRoad),
            (20.5f, GenerationMode.DroppingTrucks, GamemodeManager.DroppingRoad),
            (29.5f, GenerationMode.DroppingTrucks, GamemodeManager.DroppingRoad),
            (30.5f, GenerationMode.Nothing, GamemodeManager.CraneRoad),
            (46.5f, GenerationMode.Nothing, GamemodeManager.CraneRoad),
            (48f, GenerationMode.DroppingTrucks, GamemodeManager.DroppingRoad),
            (72f, GenerationMode.DroppingTrucks, GamemodeManager.DroppingRoad),
            (73f, GenerationMode.Nothing, GamemodeManager.CraneRoad),
            (89f, GenerationMode.Nothing, GamemodeManager.CraneRoad),
            (90f, GenerationMode.Nothing, GamemodeManager.OpenRoad),
        };
        foreach (var (at, mode, road) in checkpoints)
        {
            // The checkpoints are absolute scene times and RunSeconds takes a length, so the list
            // must stay in rising order. From 1 s to 19.5 s, for example, it runs 18.5 s.
            host.RunSeconds(at - Clock.SceneTime);
            Assert.True((mode, road) == (Mobs.targetGenerationMode, WorldManager.instance!.currentIndexListaList),
                $"at {at} s: expected {mode} on road {road}, got {Mobs.targetGenerationMode} on road {WorldManager.instance!.currentIndexListaList}");
        }
        Assert.False(Director.bossActive);

        // The helicopter comes 4 s after the stream has laid the open road, and the stage waits for it.
        Assert.True(host.RunUntil(() => Director.bossActive, 60 * 120));
        Assert.Equal(GenerationMode.Chopper, Mobs.targetGenerationMode);
        Assert.Equal(GamemodeManager.OpenRoad, WorldManager.instance!.currentIndexListaListIter);
        // Thirty seconds on, the mode is still the helicopter's: this stage ends on the bossActive
        // flag and not on a timer, so the test has to clear the flag itself.
        host.RunSeconds(30f);
        Assert.Equal(GenerationMode.Chopper, Mobs.targetGenerationMode);

        // Once it is over, the 20 s crane stage closes the cycle and the next one opens with normal traffic.
        Director.bossActive = false;
        host.RunSeconds(1f);
        Assert.Equal(GamemodeManager.CraneRoad, WorldManager.instance!.currentIndexListaList);
        // A crane stage takes 1.5 × its time plus 2.2 s, as the table shows: 10 s gives 17.2 s,
        // from 30 to 47.2. Here 20 s gives 32.2 s, and with the second already run the check falls
        // about 1 s into the new cycle.
        host.RunSeconds(20f * 1.5f + 2.2f);
        Assert.Equal(GenerationMode.NormalTrucks, Mobs.targetGenerationMode);
        Assert.Equal(GamemodeManager.NormalRoad, WorldManager.instance!.currentIndexListaList);
    }

    [Fact]
    public void A_player_with_two_games_gets_no_second_dropping_and_crane_stage()
    {
        using var host = Endless(2);
        // At this same moment a player with 3 games is in the second dropping stage, so 48 s tells
        // the two cycles apart.
        host.RunSeconds(48f - Clock.SceneTime);
        // Straight from the first crane stage to the helicopter: the traffic is being cleared.
        Assert.Equal(GenerationMode.Nothing, Mobs.targetGenerationMode);
        Assert.Equal(GamemodeManager.OpenRoad, WorldManager.instance!.currentIndexListaList);
    }

    [Fact]
    public void The_crane_flag_comes_on_once_the_road_is_nearly_clear_and_goes_off_before_the_stage_ends()
    {
        using var host = Endless(3);
        // Just past the 30 s switch: the mode and road have changed, but the crane flag still has
        // to wait for the trucks on the road to thin out.
        host.RunSeconds(30.2f - Clock.SceneTime);
        Assert.Equal(GenerationMode.Nothing, Mobs.targetGenerationMode);
        Assert.True(host.RunUntil(() => ChestBehaviour.crane, 60 * 15));
        Assert.True(Mobs.mobCount <= 2);
        Assert.Equal(GamemodeManager.CraneRoad, WorldManager.instance!.currentIndexListaList);

        // The stage runs until 47.2 s, so 45.5 s lies inside it. The flag must be off by now
        // although the crane road is still the current one.
        host.RunSeconds(45.5f - Clock.SceneTime);
        Assert.False(ChestBehaviour.crane);
        Assert.Equal(GamemodeManager.CraneRoad, WorldManager.instance!.currentIndexListaList);
    }

    /// <summary>
    /// The last digit alone does not decide: 6 opens with the helicopter and 16 does not. The rule
    /// is a static function of the count, so these cases need no running scene.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(16, false)]
    [InlineData(20, true)]
    public void A_cycle_opens_with_the_helicopter_for_some_game_counts(int games, bool opens)
    {
        Assert.Equal(opens, GamemodeManager.OpensWithChopper(games));
    }

    [Fact]
    public void A_game_count_that_calls_the_opening_helicopter_opens_the_cycle_with_it()
    {
        using var host = Endless(6);
        host.RunSeconds(3f);
        Assert.Equal(GamemodeManager.OpenRoad, WorldManager.instance!.currentIndexListaList);
        Assert.True(host.RunUntil(() => Director.bossActive, 60 * 60));
        Assert.Equal(GenerationMode.Chopper, Mobs.targetGenerationMode);
        Assert.Equal(GamemodeManager.OpenRoad, WorldManager.instance!.currentIndexListaListIter);
    }

    [Fact]
    public void The_pursuit_career_level_starts_with_the_pursuit_stage()
    {
        // The level id is set before the start because the scene picks its level, and with it the
        // scenario, while it loads.
        using var host = RunHost.Start(mode: LevelMode.Career, before: () => { LevelsManager.currentCareerLevelId = 0; });
        Assert.Equal(Level.ScenarioType.PursuitRun, LevelsManager.currentLevel!.scenario);
        Assert.Equal(GenerationMode.Pursuit, Mobs.targetGenerationMode);
        var camera = GameplayCameraManager.instance!;
        Assert.Equal(camera.pursuitOffset, camera.CurrentActiveOffset);
        // The controls turn over only after a delay: still normal at the start, inverted by 1.6 s.
        // The mode and the camera offset, by contrast, are right from the first moment.
        Assert.False(ButtonsControl.inverseControl);

        host.RunSeconds(1.6f);
        Assert.True(ButtonsControl.inverseControl);
        Assert.Equal(GamemodeManager.OpenRoad, WorldManager.instance!.currentIndexListaList);

        // The pursuit boss is on once the stream has laid the open road.
        Assert.True(host.RunUntil(() => Director.bossActive, 60 * 60));
        Assert.Equal(GenerationMode.Pursuit, Mobs.targetGenerationMode);
    }

    [Fact]
    public void The_hidden_pursuit_joker_is_read_from_the_store()
    {
        // The director takes the flag from the store as the scene comes up, so the value must be
        // written before that.
        using var host = RunHost.Start(mode: LevelMode.Career, before: () => { Prefs.SetInt("HidePursuitJoker", 1); });
        Assert.True(Director.hidePursuitJoker);
        Assert.Single(Director.Stages);
    }

    [Fact]
    public void The_stage_list_holds_only_what_is_still_to_run_while_the_gold_run_adds_a_stage_every_four_seconds()
    {
        using var host = RunHost.Start("level_road_66", mode: LevelMode.Career, before: () => LevelsManager.currentCareerLevelId = 1);
        Ghost();
        host.Runtime.BeforeFrame += () => GameSettings.gas = 1f;
        // Two stages are listed at the start: the opening normal traffic and the gold run that
        // follows it.
        Assert.Equal(2, Director.Stages.Count);
        Assert.Equal(GenerationMode.NormalTrucks, Mobs.targetGenerationMode);
        // The gold run takes over once the first 20 s and the clearing of the road are over.
        Assert.True(host.RunUntil(() => Mobs.targetGenerationMode == GenerationMode.GoldRun, 60 * 90));
        var camera = GameplayCameraManager.instance!;
        Assert.Equal(camera.normalOffset + new Vector3(0f, 0.2f, 0f), camera.CurrentActiveOffset);
        Assert.Equal(GamemodeManager.DroppingRoad, WorldManager.instance!.currentIndexListaList);
        var counts = new List<int>();
        // Six samples, 4 s apart, cover 24 s of the gold run. If finished stages stayed in the
        // list, the counts would climb with each added stage; they have to stay at 1.
        for (int i = 0; i < 6; i++)
        {
            host.RunSeconds(4f);
            counts.Add(Director.Stages.Count);
        }
        Assert.All(counts, c => Assert.Equal(1, c));
        Assert.Equal(GenerationMode.GoldRun, Mobs.targetGenerationMode);
    }

    [Fact]
    public void The_crane_stage_brings_hanging_chests_drums_presets_and_now_and_then_the_mystery_box()
    {
        using var host = Endless(3);
        // Every mystery anchor brings the box, so one crane stage is enough to see it.
        foreach (var node in SceneObject.FindAll<PartLevel_ObstacleGeneration>(includeInactive: true))
            if (node.type == ChestType.MB) node.mysteryChance = 1f;
        Assert.True(host.RunUntil(() => ChestBehaviour.crane, 60 * 60));
        var chests = ChestManager.instance!;
        bool hanging = false, drum = false, preset = false, mystery = false;
        // Each flag is latched with |=, because the four kinds need not be on the road in the same
        // frame; one sighting during the 14 s is enough.
        host.Runtime.AfterFrame += () =>
        {
            hanging |= chests.damage_crane_Container.chestInUse.Any(c => c.ActiveSelf);
            drum |= chests.drum_Container.chestInUse.Any(c => c.ActiveSelf);
            preset |= SceneObject.FindFirst<ChestsPreset>() != null;
            mystery |= chests.mb_Container.chestInUse.Any(c => c.ActiveSelf);
        };
        host.RunSeconds(14f);
        Assert.True(hanging, "no crane chest hung");
        Assert.True(drum, "no drum hung");
        Assert.True(preset, "no chest preset laid");
        Assert.True(mystery, "no mystery box on the road");
    }
}
