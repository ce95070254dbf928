using System.Globalization;
using System.Numerics;
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Input;
using FourLanes.Engine.Maths;
using FourLanes.Engine.Scenes;
using FourLanes.Engine.Services;
using FourLanes.Engine.Storage;
using FourLanes.Engine.Timing;

// The static shortcuts game code uses to reach the current runtime (Runtime.Current), kept
// together so one file shows all of them. Each throws when no host has started a runtime.
namespace FourLanes.Engine.Hosting;

/// <summary>Reaches <see cref="Runtime.Clock"/>: game, real and fixed time, the time scale, the frame count.</summary>
public static class Clock
{
    static GameClock C => Runtime.Current.Clock;

    public static float GameTime => C.GameTime;
    public static float RealTime => C.RealTime;
    public static float FrameTime => C.FrameTime;
    public static float RealFrameTime => C.RealFrameTime;
    public static float SmoothFrameTime => C.SmoothFrameTime;
    public static float SceneTime => C.SceneTime;
    public static long FrameCount => C.FrameCount;
    public static DateTime Now => C.Now;

    public static float FixedStep { get => C.FixedStep; set => C.FixedStep = value; }

    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }
}

/// <summary>Reaches <see cref="Runtime.Preferences"/>: the player's saved values by key.</summary>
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
    public static bool HasUnsavedChanges => S.HasUnsavedChanges;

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

/// <summary>Reaches <see cref="Runtime.Random"/>: the one seeded random source.</summary>
public static class Dice
{
    static RandomSource R => Runtime.Current.Random;

    public static float Value => R.Value;
    public static int Range(int minInclusive, int maxExclusive) => R.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => R.Range(min, max);
    public static Vector3 InsideUnitSphere => R.InsideUnitSphere;
    public static Vector3 OnUnitSphere => R.OnUnitSphere;
    public static Vector2 InsideUnitCircle => R.InsideUnitCircle;
    public static Quaternion Rotation => R.Rotation;
}

/// <summary>Reaches <see cref="Runtime.Input"/>: this frame's touches, keys and gamepad.</summary>
public static class UserInput
{
    static InputState S => Runtime.Current.Input;

    public static int TouchCount => S.TouchCount;
    public static Touch GetTouch(int index) => S.GetTouch(index);
    public static bool IsKeyHeld(Key key) => S.IsKeyHeld(key);
    public static bool WasKeyPressed(Key key) => S.WasKeyPressed(key);
    public static bool WasKeyReleased(Key key) => S.WasKeyReleased(key);
    public static bool HasFocus => S.HasFocus;
    public static bool PadConnected => S.PadConnected;
    public static bool PadRemoved => S.PadRemoved;
    public static bool IsPadHeld(PadButton button) => S.IsPadHeld(button);
    public static bool WasPadPressed(PadButton button) => S.WasPadPressed(button);
    public static bool WasPadReleased(PadButton button) => S.WasPadReleased(button);
}

/// <summary>Reaches <see cref="Runtime.Scenes"/>: the active scene and loading another.</summary>
public static class SceneLoader
{
    static SceneManager M => Runtime.Current.Scenes;

    public static Scene Active => M.ActiveScene;
    public static bool Load(string name) => M.Load(name);
    public static bool Load(int buildIndex) => M.Load(buildIndex);
    public static void Reload() => M.Reload();
    public static SceneLoadOperation? LoadInBackground(string name) => M.LoadInBackground(name);
}

/// <summary>Reaches <see cref="Runtime.Device"/> and the screen size: vibration, capture, web links.</summary>
public static class Device
{
    static Runtime R => Runtime.Current;

    public static void Vibrate() => R.Device.Vibrate();
    public static bool CaptureScreen(string path) => R.Device.CaptureScreen(path);
    public static bool CapturePicture(string fileName) => R.Device.CapturePicture(fileName);
    public static bool OpenUrl(string url) => R.Device.OpenUrl(url);
    public static void KeepScreenOn(bool on) => R.Device.KeepScreenOn(on);

    /// <summary>Drawable size in pixels.</summary>
    public static int ScreenWidth => R.ScreenWidth;
    public static int ScreenHeight => R.ScreenHeight;
}

/// <summary>Reaches the runtime's suspension: everything but one object stands still (see <see cref="Runtime.IsSuspended"/>).</summary>
public static class Suspension
{
    public static bool IsSuspended => Runtime.Current.IsSuspended;
    public static void Suspend(FourLanes.Engine.Objects.SceneObject awake) => Runtime.Current.Suspend(awake);
    public static void Resume() => Runtime.Current.Resume();
}
