/*
 * Every property reads and writes the preference store directly, with no cached copy, so separate
 * instances for the same level agree. Level.Run raises the attempt count and Level.End fills in
 * the rest; the longest and top values only ever rise through their setters.
 */
namespace FourLanes.Game.State;

/// <summary>Per-level statistics in the preference store, keyed by the level's name.</summary>
public sealed class LevelStatistic
{
    public readonly Level level;

    public LevelStatistic(Level level) => this.level = level;

    /// <summary>
    /// The level name and suffix are joined as they are, for example "level_endless_0" and
    /// "_topScore" give "level_endless_0_topScore". Changing either part loses the stored value.
    /// </summary>
    string Key(string suffix) => level.name + suffix;

    public int Attempts
    {
        get => Prefs.GetInt(Key("attempts"), 0);
        set => Prefs.SetInt(Key("attempts"), value);
    }

    public float FirstTime
    {
        get => Prefs.GetFloat(Key("_firstTime"), 1f);
        set => Prefs.SetFloat(Key("_firstTime"), value);
    }

    public int FirstTimeCashEarned
    {
        get => Prefs.GetInt(Key("_firstCashEarned"), 0);
        set => Prefs.SetInt(Key("_firstCashEarned"), value);
    }

    public float LongestTime
    {
        get => Prefs.GetFloat(Key("_longestTime"), 0f);
        // With 40 stored, 35 is dropped and 52 replaces it.
        set { if (value > LongestTime) Prefs.SetFloat(Key("_longestTime"), value); }
    }

    public int TopScore
    {
        get => Prefs.GetInt(Key("_topScore"), 0);
        set { if (value > TopScore) Prefs.SetInt(Key("_topScore"), value); }
    }

    public float TopSpeed
    {
        get => Prefs.GetFloat(Key("_topSpeed"), 0f);
        set { if (value > TopSpeed) Prefs.SetFloat(Key("_topSpeed"), value); }
    }

    public int TopStar
    {
        get => Prefs.GetInt(Key("_topStar"), 0);
        set { if (value > TopStar) Prefs.SetInt(Key("_topStar"), value); }
    }

    public int TopCashErned
    {
        get => Prefs.GetInt(Key("_topCashErned"), 0);
        set { if (value > TopCashErned) Prefs.SetInt(Key("_topCashErned"), value); }
    }

    /// <summary>
    /// True from the start of the first run until the second one starts.
    /// </summary>
    public bool IsFirstTime => Attempts == 1;
}
