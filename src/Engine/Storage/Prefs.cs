using System.Globalization;
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Storage;

/// <summary>The current runtime's preference store, for game code.</summary>
public static class Prefs
{
    static IPreferenceStore S => Runtime.Current.Preferences;

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    public static void Save() => S.Save();
    public static IDisposable BeginBatch() => S.BeginBatch();

    /// <summary>A stored count or level that must lie in <paramref name="min"/>..<paramref name="max"/>: outside it (a damaged or hand-edited save) reads as the default, with one log line.</summary>
    public static int GetInt(string key, int defaultValue, int min, int max)
    {
        int value = S.GetInt(key, defaultValue);
        if (value >= min && value <= max) return value;
        Log.Warning("Stored value \"" + key + "\" = " + value.ToString(CultureInfo.InvariantCulture) + " is outside "
            + min.ToString(CultureInfo.InvariantCulture) + ".." + max.ToString(CultureInfo.InvariantCulture)
            + "; using " + defaultValue.ToString(CultureInfo.InvariantCulture) + ".");
        return defaultValue;
    }

    /// <summary>A stored flag: 0 or 1, anything else reads as the default.</summary>
    public static int GetFlag(string key, int defaultValue) => GetInt(key, defaultValue, 0, 1);
}
