/*
 * Records a seeded autopilot run in a headless host, writes it to a file, then plays that file
 * into a second host and demands the same end state. Both halves load the level through StartLevel
 * and take their result through Final, so the two FinalState records can be compared directly. The
 * recording and the player are each attached to their runtime before the level loads, and the
 * first host is disposed before the second one opens.
 */
using System.Globalization;
using FourLanes.Desktop.Replays;
using FourLanes.Engine.Replays;
using FourLanes.Game.DevTools;

namespace FourLanes.Game.Tests.Replays;

public sealed class ReplayRunTests : DataFolderTest
{
    const int Seed = 9;
    const string Level = "level_fast_road";

    /// <summary>What a run ended with, field by field.</summary>
    sealed record FinalState(long Frame, double GameTime, float X, float Z, float Speed, int Score, int Cash, int Health,
        float Gas, float Damage, int SaveMes, bool Killed, string Summary);

    /// <summary>
    /// Most of these values come from static game state rather than from the host passed in, so
    /// this has to be called while that host is still open and its level loaded.
    /// </summary>
    static FinalState Final(HeadlessHost host, RunSummary summary)
    {
        var manager = PlayerManager.instance!;
        var at = manager.player!.Transform.Position;
        return new FinalState(host.Frame, host.Runtime.Clock.GameTimeExact, at.X, at.Z, manager.Speed, PlayerManager.Score.value,
            GameSettings.Cash, GameSettings.health, GameSettings.gas, manager.damage, manager.number_of_saveMeUsed, manager.killed, summary.Report());
    }

    /// <summary>Starts the level as the program does with --scene.</summary>
    static void StartLevel(HeadlessHost host)
    {
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Runtime.Scenes.LoadImmediately(Level);
    }

    [Fact]
    public void A_two_minute_autopilot_run_with_a_crash_and_a_save_me_replays_to_the_same_state()
    {
        string path = Path.Combine(folder, "run.jsonl");
        FinalState recorded;
        using (var host = new HeadlessHost(new HeadlessOptions { Seed = Seed, DataDirectory = Path.Combine(folder, "save") }))
        {
            var recording = new RunRecording(host.Runtime, GlobalProperties.BuildVersion(), Seed, new[] { "--headless", "--autopilot", "--scene", Level });
            StartLevel(host);
            var pilot = Autopilot.Place();
            var summary = RunSummary.Place();
            // The driver looks away in the oncoming lane, so the two minutes hold a crash (and the save-me it then takes).
            host.RunSeconds(20f);
            pilot.Enabled = false;
            for (int i = 0; i < 3; i++)
            {
                host.TapKey(Key.Left);
                host.RunFrames(20);
            }
            Assert.True(host.RunUntil(() => summary.Crashes > 0, 60 * 60), "no crash in the oncoming lane; traffic " + MobManager.instance?.mobCount);
            pilot.Enabled = true;
            // Tops the run up to 120 game seconds in all, however long the crash took: at 31.5
            // seconds, another 88.5 are run.
            host.RunSeconds(120f - (float)host.Runtime.Clock.GameTimeExact);
            recording.Write(path);
            recorded = Final(host, summary);
            Assert.True(summary.Crashes > 0 && summary.SaveMesUsed > 0, "the careless run neither crashed nor used a save-me:\n" + summary.Report());
        }

        using var setup = ReplaySetup.Open(path, GlobalProperties.BuildVersion(), out var error);
        Assert.True(setup != null, error);
        Assert.Equal(Level, setup!.RunOptions.Scene);
        using (var host = new HeadlessHost(new HeadlessOptions { Seed = setup.File.Seed, DataDirectory = setup.DataFolder }))
        {
            using var player = new ReplayPlayer(host.Runtime, setup.File);
            StartLevel(host);
            // No autopilot is placed in this half, so the driving has to come from the recording.
            // The loop asks for the delta of the frame about to run, hence the + 1.
            var summary = RunSummary.Place();
            while (!player.Finished) host.Runtime.RunFrame(player.DeltaFor(host.Frame + 1));
            var replayed = Final(host, summary);
            // Record equality compares field by field without a tolerance, so even a tiny drift in
            // a float fails.
            Assert.Equal(recorded, replayed);
        }
    }
}
