/*
 * Each level registers itself in its mode's list when constructed, and its place there becomes the
 * id behind its name, lock key and statistics. Run counts the attempt and loads a scene; End then
 * records the results from GameSettings, which must already hold that run's values.
 */
namespace FourLanes.Game.State;

/// <summary>One level of a mode: the scene to load, its kind and the scenario played in it.</summary>
public sealed class Level
{
    public enum LevelType
    {
        endless = 0,
        career = 1,
        multiplayer = 2,
    }

    public enum ScenarioType
    {
        Normal = 0,
        PursuitRun = 1,
        GoldRun = 2,
        EscapeRun = 3,
        Test = 4,
    }

    public const string LoadingSceneName = "loadingScene";

    public LevelType type;
    public ScenarioType scenario;
    public int id;
    public string scene_name;
    LevelStatistic? _levelStatistic;

    /// <summary>Consecutive restarts of the same level.</summary>
    public static int Replay_attempts;

    static Level()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => Replay_attempts = 0);
    }

    public Level(string _scene_name, LevelType _type, ScenarioType _scenario)
    {
        scene_name = _scene_name;
        type = _type;
        scenario = _scenario;
        var list = LevelsManager.ListOf(_type);
        // Taken before the Add, so the id equals the list index: the third endless level gets 2.
        // Saved locks and statistics are keyed by it, so reordering the table hands them to other
        // levels.
        id = list?.Count ?? 0;
        list?.Add(this);
    }

    public int number => id + 1;
    public string name => "level_" + type + "_" + id;
    public LevelStatistic levelStatistic => _levelStatistic ??= new LevelStatistic(this);

    /// <summary>Starts a run of this level: from the main menu through the loading scene, elsewhere a restart.</summary>
    public void Run()
    {
        // Counted at the start, so that End finds exactly 1 when it closes the first run.
        levelStatistic.Attempts += 1;
        SWRVE_EventsManager.LevelBegins();
        if (LevelsManager.Replay)
        {
            SWRVE_EventsManager.ActionAfterRoadBlock("restart");
            Replay_attempts += 1;
        }
        else
        {
            SWRVE_EventsManager.ActionAfterRoadBlock("run_another_level");
            Replay_attempts = 0;
        }
        // Must follow the Replay check above, which compares the current level with the previous
        // value; set earlier, a first run would count as a restart.
        LevelsManager.last_level = this;
        // The loading scene loads LevelsManager.currentLevel, not this object, so this level must
        // be the selected one.
        if (LevelsManager.IsInMainMenu) SceneLoader.Load(LoadingSceneName);
        else SceneLoader.Reload();
    }

    /// <summary>Closes a run: statistics and the level-end report.</summary>
    public void End()
    {
        var stat = levelStatistic;
        float seconds = Clock.SceneTime;
        if (stat.Attempts == 1)
        {
            stat.FirstTime = seconds;
            stat.FirstTimeCashEarned = GameSettings.CashErnedForNewScore;
        }
        // Assigned unconditionally because these setters ignore a value that is not greater than
        // the stored one.
        stat.LongestTime = seconds;
        stat.TopScore = GameSettings.score;
        stat.TopSpeed = GameSettings.speed;
        stat.TopStar = GameSettings.lastStars;
        stat.TopCashErned = GameSettings.CashErnedForNewScore;
        SWRVE_EventsManager.LevelEnds(1);
        SWRVE_Attributes_Manager.UpdateUserAttributes();
        SWRVE_Attributes_Manager.UpdateUserCurrencies();
    }

    public void Exit() { }

    public static void SaveStars(int n)
    {
        GameSettings.lastStars = n;
        GameSettings.Stars_BestScore = n;
    }

    /// <summary>
    /// The first level of each mode is open whatever is stored; the others stay locked until a
    /// nonzero value is saved.
    /// </summary>
    public bool GetLevel_accesible() => id == 0 || Prefs.GetInt(LockKey, 0) != 0;

    public void SetLevel_accesible(bool acces)
    {
        Prefs.SetInt(LockKey, acces ? 1 : 0);
        Prefs.Save();
    }

    string LockKey => type switch
    {
        LevelType.career => "levelChCareerBLOCK" + id,
        LevelType.multiplayer => "levelChMultiplayerBLOCK" + id,
        _ => "levelChBLOCK" + id,
    };

    public override string ToString() => name;
}
