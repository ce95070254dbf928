using System.Diagnostics;
using System.Text.Json;
using FourLanes.Engine.Hosting;
using FourLanes.Game.DevTools;
using FourLanes.Game.Player;
using FourLanes.Game.Scenes;
using FourLanes.Game.State;
using FourLanes.Game.Traffic;
using FourLanes.Game.Ui;

namespace FourLanes.Bench;

/// <summary>
/// One balance run, in a process of its own (the game's state is the process's): a new player's
/// save, the level started as the menu starts it, the autopilot driving until the run ends or the
/// time is up; then out through the pause window, so the run's gold is paid as a player's is.
/// </summary>
public static class BalanceRun
{
    public const string ChildMode = "balance-child";

    public static int RunChild(string[] args)
    {
        if (args.Length < 3 || !BalanceLevel.TryParse(args[0], out var level) || !int.TryParse(args[1], out int seed) || !double.TryParse(args[2], out double seconds))
        {
            Console.Error.WriteLine("usage: " + ChildMode + " endless:N|career:N SEED SECONDS");
            return 2;
        }
        var data = Path.Combine(Path.GetTempPath(), "fourlanes-balance-" + Environment.ProcessId);
        try
        {
            var result = Play(level, seed, seconds, data);
            Console.WriteLine(FrameTimes.Prefix + " " + JsonSerializer.Serialize(result));
            return 0;
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    static BalanceResult Play(BalanceLevel level, int seed, double seconds, string data)
    {
        var result = new BalanceResult { Level = level.Key, Seed = seed };
        var frames = new List<double>((int)(seconds * 60) + 60);
        using var host = new HeadlessHost(new HeadlessOptions { DataDirectory = data, Seed = seed });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        LevelsManager.CurrentMode = level.Career ? LevelMode.Career : LevelMode.Endless;
        if (level.Career) LevelsManager.currentCareerLevelId = level.Id;
        else LevelsManager.currentEndlessLevelId = level.Id;
        var table = level.Career ? LevelsManager.Levels_Career : LevelsManager.Levels_Endless;
        // A player past the first run's lesson, which slows the road for a new one.
        FourLanes.Engine.Hosting.Prefs.SetInt("tutorial1", 4);
        int cashAtStart = GameSettings.Cash;
        host.Runtime.Scenes.LoadImmediately(table[level.Id].scene_name);
        var pilot = Autopilot.Place();
        var summary = RunSummary.Place();

        var clock = host.Runtime.Clock;
        var watch = new Stopwatch();
        GenerationMode? mode = null;
        while (clock.GameTimeExact < seconds && !host.Runtime.QuitRequested)
        {
            watch.Restart();
            host.RunFrames(1);
            frames.Add(watch.Elapsed.TotalMilliseconds);
            var mobs = MobManager.instance;
            if (mobs != null && mobs.currentGenerationMode != mode)
            {
                mode = mobs.currentGenerationMode;
                string name = mode.Value.ToString();
                result.Encounters[name] = result.Encounters.GetValueOrDefault(name) + 1;
            }
            if (LevelsManager.IsInMainMenu) break;
            if (level.Career && Won()) { result.Won = true; break; }
        }
        result.Survived = clock.GameTimeExact;
        result.Alive = !LevelsManager.IsInMainMenu && !result.Won;
        result.Minutes = clock.GameTimeExact / 60.0;
        result.Crashes = summary.Crashes;
        result.SaveMes = summary.SaveMesUsed;
        result.FuelTanks = summary.FuelUsed;
        result.OutOfFuel = summary.OutOfFuel;
        for (int i = 0; i < result.CrashCauses.Length; i++)
            result.CrashCauses[i] = summary.CrashesByCause[CauseIndex(i)];
        // Leave as a player does, so the run's gold is counted as the game pays it.
        if (!LevelsManager.IsInMainMenu)
        {
            if (result.Alive) pilot.ExitRun();
            host.RunUntil(() => LevelsManager.IsInMainMenu, 60 * 120);
        }
        result.Gold = GameSettings.Cash - cashAtStart;
        frames.Sort();
        result.FrameMs = new double[100];
        for (int i = 0; i < 100 && frames.Count > 0; i++) result.FrameMs[i] = frames[(int)((frames.Count - 1) * (i + 0.5) / 100.0)];
        return result;
    }

    /// <summary>The report's order (rear, side, head-on, missile, chest, other) in the game's causes.</summary>
    static int CauseIndex(int i) => (int)(i switch
    {
        0 => CrashCause.Rear,
        1 => CrashCause.Side,
        2 => CrashCause.HeadOn,
        3 => CrashCause.Missile,
        4 => CrashCause.Chest,
        _ => CrashCause.None,
    });

    /// <summary>The career success window is open and the car is whole.</summary>
    static bool Won()
    {
        var gui = GuiManager.instance;
        var manager = PlayerManager.instance;
        return gui != null && gui.FirstTimeGameOver != null && ReferenceEquals(gui.currentPanel, gui.FirstTimeGameOver)
            && manager != null && !manager.killed;
    }
}
