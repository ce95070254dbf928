using FourLanes.Engine.Hosting;

namespace FourLanes.Game.State;

/// <summary>
/// The level table, the current mode and the current level of each mode. All data is static;
/// the table is built once per process however many scenes carry this component.
/// </summary>
public class LevelsManager : Behaviour
{
    public sealed class ModeStat
    {
        public readonly Level.LevelType type;

        ModeStat(Level.LevelType type) => this.type = type;

        public static readonly ModeStat Career = new(Level.LevelType.career);
        public static readonly ModeStat Endless = new(Level.LevelType.endless);
        public static readonly ModeStat Multiplayer = new(Level.LevelType.multiplayer);

        /// <summary>The greatest id among the attempted levels of this type; 0 when none was attempted.</summary>
        public int TopReachedLevel
        {
            get
            {
                EnsureTable();
                int top = 0;
                var list = ListOf(type);
                if (list == null) return 0;
                foreach (var level in list)
                    if (level.levelStatistic.Attempts >= 1 && level.id > top) top = level.id;
                return top;
            }
        }
    }

    /// <summary>The main menu's scene.</summary>
    public static string MainMenuName = "main_menu";
    /// <summary>The scene the game opens on, before the main menu.</summary>
    public const string StartSceneName = "start";
    public static readonly List<Level> Levels_Endless = new();
    public static readonly List<Level> Levels_Career = new();
    public static readonly List<Level> Levels_Multiplayer = new();
    public static LevelMode CurrentMode = LevelMode.Endless;
    public static Level? last_level;
    static bool tableBuilt;

    static LevelsManager()
    {
        ProcessState.RegisterSaved(() =>
        {
            Levels_Endless.Clear();
            Levels_Career.Clear();
            Levels_Multiplayer.Clear();
            CurrentMode = LevelMode.Endless;
            last_level = null;
            tableBuilt = false;
        });
    }

    protected override void OnCreated() => EnsureTable();

    /// <summary>Builds the six levels once per process.</summary>
    public static void EnsureTable()
    {
        if (tableBuilt) return;
        tableBuilt = true;
        _ = new Level("level_fast_road", Level.LevelType.career, Level.ScenarioType.PursuitRun);
        _ = new Level("level_road_66", Level.LevelType.career, Level.ScenarioType.GoldRun);
        _ = new Level("level_fast_road", Level.LevelType.career, Level.ScenarioType.EscapeRun);
        _ = new Level("level_fast_road", Level.LevelType.endless, Level.ScenarioType.Normal);
        _ = new Level("level_night", Level.LevelType.endless, Level.ScenarioType.Normal);
        _ = new Level("level_storm_drains", Level.LevelType.endless, Level.ScenarioType.Normal);
    }

    internal static List<Level>? ListOf(Level.LevelType type) => type switch
    {
        Level.LevelType.endless => Levels_Endless,
        Level.LevelType.career => Levels_Career,
        Level.LevelType.multiplayer => Levels_Multiplayer,
        _ => null,
    };

    public static int currentEndlessLevelId
    {
        get => Prefs.GetInt("levelCh", 0);
        set { Prefs.SetInt("levelCh", value); Prefs.Save(); }
    }

    public static int currentCareerLevelId
    {
        get => Prefs.GetInt("levelChCareerId", 0);
        set { Prefs.SetInt("levelChCareerId", value); Prefs.Save(); }
    }

    public static int currentMultiplayerLevelId
    {
        get => Prefs.GetInt("levelChMultiplayerId", 0);
        set { Prefs.SetInt("levelChMultiplayerId", value); Prefs.Save(); }
    }

    /// <summary>The level of the current mode. A stored id outside the table falls back to the nearest level instead of failing.</summary>
    public static Level? currentLevel
    {
        get
        {
            EnsureTable();
            var (list, id) = CurrentMode.name switch
            {
                "career" => (Levels_Career, currentCareerLevelId),
                "multiplayer" => (Levels_Multiplayer, currentMultiplayerLevelId),
                _ => (Levels_Endless, currentEndlessLevelId),
            };
            if (list.Count == 0) return null;
            return list[Math.Clamp(id, 0, list.Count - 1)];
        }
    }

    public static int currentLevelNumber => currentEndlessLevelId + 1;

    /// <summary>Whether <paramref name="sceneName"/> is the scene of a level in the table.</summary>
    public static bool IsLevelScene(string sceneName)
    {
        EnsureTable();
        foreach (var list in allLists)
            foreach (var level in list)
                if (level.scene_name == sceneName) return true;
        return false;
    }

    static readonly List<Level>[] allLists = { Levels_Endless, Levels_Career, Levels_Multiplayer };
    /// <summary>The current level is a career level, which has no save-me.</summary>
    public static bool IsCareerLevel => currentLevel?.type == Level.LevelType.career;

    public static bool IsInMainMenu => Runtime.HasCurrent && SceneLoader.Active.Name == MainMenuName;

    public static bool Replay => last_level != null && ReferenceEquals(currentLevel, last_level);
}
