using System.Globalization;

namespace FourLanes.Game.Analytics;

/// <summary>
/// Asks the analytics client for the remote tuning once it has started (once a process) and writes
/// what comes back into <see cref="ResourcesManager"/>. The values come from outside: a text that is
/// not a finite number, or a value outside what the game can use, leaves its field as it was.
/// </summary>
public class SWRVE_Resources_Listener : Behaviour
{
    /// <summary>The resource request has been made.</summary>
    public bool Initialised;

    /// <summary>A usable range for one tuning value.</summary>
    readonly record struct Range(float Min, float Max);

    static readonly Range Damage = new(0f, 1f);
    static readonly Range Frequency = new(0f, 3f);
    static readonly Range TruckDamage = new(0f, 10f);
    static readonly Range Distribution = new(0f, 10f);
    static readonly Range FuelBurning = new(0.1f, 1000f);
    // The save-me countdowns have two flip digits.
    static readonly Range Countdown = new(1f, 99f);
    const int LongestTitle = 40;

    protected override void OnFrame()
    {
        if (Initialised) return;
        var client = AnalyticsClient.Current;
        if (client?.IsInitialised != true) return;
        Initialised = true;
        client.GetUserResources(OnResultA, OnDefaultError);
    }

    public static void OnResult(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> onResultA, string onResultB, string onResultC) =>
        OnResultA(onResultA, onResultC);

    /// <summary>Applies every known entry, in a fixed order.</summary>
    public static void OnResultA(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> onResultA, string onResultC)
    {
        FloatParse(onResultA, "SkullboxDMG", "dmg", ref ResourcesManager.SkullboxDMGProperty, Damage);
        FloatParse(onResultA, "SkullboxDMG", "frequency", ref ResourcesManager.SkullboxFrequencyProperty, Frequency);
        FloatParse(onResultA, "truck_damage", "rear_dmg", ref ResourcesManager.TruckRearDMG, TruckDamage);
        FloatParse(onResultA, "truck_damage", "side_dmg", ref ResourcesManager.TruckSideDMG, TruckDamage);
        FloatParse(onResultA, "hp_distribution", "Distribution", ref ResourcesManager.HealthPackDistributionProperty, Distribution);
        FloatParse(onResultA, "fuel", "Fuel_Burning", ref ResourcesManager.FuelProperty, FuelBurning);
        StringParse(onResultA, "M_OutOfHP_D", "Tittle", ref ResourcesManager.M_OutOfHP_D__tittle);
        FloatParse(onResultA, "M_OutOfHP_D", "Time Counter", ref ResourcesManager.M_OutOfHP_D__time_counter, Countdown);
        StringParse(onResultA, "M_CarIsSmashed_D", "Tittle", ref ResourcesManager.M_CarIsSmashed_D__tittle);
        FloatParse(onResultA, "M_CarIsSmashed_D", "Time Counter", ref ResourcesManager.M_CarIsSmashed_D__time_counter, Countdown);
    }

    /// <summary>No resources came: only the difficulty goes back to its default.</summary>
    public static void OnDefaultError(string exp)
    {
        ResourcesManager.DifficultyProperty = 0.33f;
        Log.Info("Remote tuning not applied (" + exp + "): the built-in values stay.");
    }

    public static bool FloatParse(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> onResultA, string UID, string Key, ref float value) =>
        FloatParse(onResultA, UID, Key, ref value, new Range(float.MinValue, float.MaxValue));

    static bool FloatParse(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> onResultA, string UID, string Key, ref float value, Range range)
    {
        if (!TryGet(onResultA, UID, Key, out var text)) return Missing(UID, Key);
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed) || !float.IsFinite(parsed))
            return Unparsed(UID, Key, " (\"" + text + "\" is not a number)");
        if (parsed < range.Min || parsed > range.Max)
            return Unparsed(UID, Key, " (" + text + " is outside " + Text(range.Min) + ".." + Text(range.Max) + ")");
        value = parsed;
        Log.Debug("GAME RESOURCE GED " + UID + " " + Key + ": " + Text(value));
        return true;
    }

    /// <summary>Reads one text entry; an empty one, one with control characters or one too long to show is refused.</summary>
    public static bool StringParse(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> onResultA, string UID, string Key, ref string value)
    {
        if (!TryGet(onResultA, UID, Key, out var text)) return Missing(UID, Key);
        if (text.Trim().Length == 0 || text.Length > LongestTitle || HasControl(text))
            return Unparsed(UID, Key, " (not a title of 1 to " + LongestTitle + " printable characters)");
        value = text;
        Log.Debug("GAME RESOURCE GED " + UID + " " + Key + ": " + value);
        return true;
    }

    static bool TryGet(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> map, string UID, string Key, out string text)
    {
        text = "";
        return map.TryGetValue(UID, out var resource) && resource != null && resource.TryGetValue(Key, out text!) && text != null;
    }

    static bool Missing(string UID, string Key)
    {
        Log.Info("GAME RESOURCE GED " + UID + " " + Key + " unabled parrsing");
        return false;
    }

    static bool Unparsed(string UID, string Key, string why)
    {
        Log.Warning("GAME RESOURCE GED " + UID + " " + Key + " unabled parrsing" + why);
        return false;
    }

    static bool HasControl(string text)
    {
        foreach (char c in text)
            if (char.IsControl(c)) return true;
        return false;
    }

    static string Text(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
