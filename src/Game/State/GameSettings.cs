using FourLanes.Engine.Hosting;

namespace FourLanes.Game.State;

/// <summary>
/// The player's persistent state: cash, fuel, consumables, abilities, records, per-car looks,
/// settings and flags. It loads itself from the preference store the first time anything touches
/// it and lives for the process; values go back to the store only at the save points
/// (<see cref="Save"/> and the narrower savers). The count setters notify the event hub and report
/// gains to analytics.
/// </summary>
public static partial class GameSettings
{
    /// <summary>Displayed km/h per speed unit.</summary>
    public const float convert = 2.5f;
    /// <summary>Miles per kilometre.</summary>
    public const float KMtoMIL = 0.6213712f;
    public const int speedsCount = 32;
    public const int leaderBoard_score_length = 5;

    static Data? data;

    static GameSettings()
    {
        ProcessState.RegisterSaved(() => data = null);
    }

    /// <summary>The state, initialised and loaded on first use in the process.</summary>
    static Data D => data ?? Initialise();

    static Data Initialise()
    {
        // Assigned before loading so that the loaders below see the fresh state.
        data = new Data();
        Number_of_sessions += 1;
        InicializeAbilities();
        Load();
        return data;
    }

    /// <summary>Everything the class holds, with the values it has before loading.</summary>
    sealed class Data
    {
        public int lastStars;
        public int number_of_games_played_from_startup;
        public int moreGamesShowed;
        public List<Ability> abilities = new();
        public bool IsKM = true;
        public string KMstring = "km/h";
        public string MILstring = "MPH";
        public Currencies currency = Currencies.Euro;
        public string EuroString = "€";
        public string DolarString = "$";
        public bool summary;
        public float speed;
        public int score;
        public bool isSpeedRecord;
        public bool isScoreRecord;
        public int carPrefab;
        public SceneObject[]? carPrefabs;
        public SceneObject[]? score_texts;
        public int _cash;
        public float _gas = 1f;
        public int _shield;
        public int _nitro;
        public int _health;
        public int _time_shift;
        public int _bk_fanpage_liked;
        public int _qv_fanpage_liked;
        public int lastShareGameCount = -1;
        public int startBought;
        public int GreatBought;
        public int fbscore;
        public int watchedVideoForEarnCash;
        public int videosAnnuled;
        public int swipe = 1;
        public bool vibration = true;
        public int totalGames;
        public bool freeGas;
        public int doublePack;
        public int phantom;
        public int tooth;
        public int likeASir;
        public int phantomON;
        public int likeASirON;
        public int toothON;
        public float speedRecord;
        public int[] leaderBoard_score = new int[leaderBoard_score_length];
    }

    // ---- Plain state ----

    /// <summary>Stars reached in the last run.</summary>
    public static int lastStars { get => D.lastStars; set => D.lastStars = value; }
    /// <summary>Runs started in this process.</summary>
    public static int number_of_games_played_from_startup { get => D.number_of_games_played_from_startup; set => D.number_of_games_played_from_startup = value; }
    public static int moreGamesShowed { get => D.moreGamesShowed; set => D.moreGamesShowed = value; }
    /// <summary>The four abilities, in their fixed order (shield duration, nitro capacity, health-pack capacity, gold multiplier).</summary>
    public static List<Ability> abilities { get => D.abilities; set => D.abilities = value; }
    /// <summary>Speeds shown in km/h (true) or mph (false).</summary>
    public static bool IsKM { get => D.IsKM; set => D.IsKM = value; }
    public static string KMstring { get => D.KMstring; set => D.KMstring = value; }
    public static string MILstring { get => D.MILstring; set => D.MILstring = value; }
    public static Currencies currency { get => D.currency; set => D.currency = value; }
    public static string EuroString { get => D.EuroString; set => D.EuroString = value; }
    public static string DolarString { get => D.DolarString; set => D.DolarString = value; }
    /// <summary>The main menu shows the last run's summary.</summary>
    public static bool summary { get => D.summary; set => D.summary = value; }
    /// <summary>Top speed of the current or last run, in speed units.</summary>
    public static float speed { get => D.speed; set => D.speed = value; }
    /// <summary>Score of the last run (set by <see cref="NewScore"/>).</summary>
    public static int score { get => D.score; set => D.score = value; }
    public static bool isSpeedRecord { get => D.isSpeedRecord; set => D.isSpeedRecord = value; }
    public static bool isScoreRecord { get => D.isScoreRecord; set => D.isScoreRecord = value; }
    /// <summary>Index of the selected car.</summary>
    public static int carPrefab { get => D.carPrefab; set => D.carPrefab = value; }
    public static SceneObject[]? carPrefabs { get => D.carPrefabs; set => D.carPrefabs = value; }
    public static SceneObject[]? score_texts { get => D.score_texts; set => D.score_texts = value; }
    public static int lastShareGameCount { get => D.lastShareGameCount; set => D.lastShareGameCount = value; }
    public static int startBought { get => D.startBought; set => D.startBought = value; }
    public static int GreatBought { get => D.GreatBought; set => D.GreatBought = value; }
    public static int fbscore { get => D.fbscore; set => D.fbscore = value; }
    public static int watchedVideoForEarnCash { get => D.watchedVideoForEarnCash; set => D.watchedVideoForEarnCash = value; }
    public static int videosAnnuled { get => D.videosAnnuled; set => D.videosAnnuled = value; }
    /// <summary>Control mode: 1 swipe, 0 buttons.</summary>
    public static int swipe { get => D.swipe; set => D.swipe = value; }
    public static bool vibration { get => D.vibration; set => D.vibration = value; }
    /// <summary>Runs finished.</summary>
    public static int totalGames { get => D.totalGames; set => D.totalGames = value; }
    /// <summary>A free tank is waiting to be taken.</summary>
    public static bool freeGas { get => D.freeGas; set => D.freeGas = value; }
    /// <summary>1 when the double pack is owned: chest score and run cash count twice.</summary>
    public static int doublePack { get => D.doublePack; set => D.doublePack = value; }
    public static int phantom { get => D.phantom; set => D.phantom = value; }
    public static int tooth { get => D.tooth; set => D.tooth = value; }
    public static int likeASir { get => D.likeASir; set => D.likeASir = value; }
    public static int phantomON { get => D.phantomON; set => D.phantomON = value; }
    public static int likeASirON { get => D.likeASirON; set => D.likeASirON = value; }
    public static int toothON { get => D.toothON; set => D.toothON = value; }
    /// <summary>Best top speed ever, in speed units.</summary>
    public static float speedRecord { get => D.speedRecord; set => D.speedRecord = value; }
    /// <summary>The last five record scores, newest first.</summary>
    public static int[] leaderBoard_score { get => D.leaderBoard_score; set => D.leaderBoard_score = value; }
}
