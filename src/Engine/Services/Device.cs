using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Services;

/// <summary>The current runtime's device services and screen size, for game code.</summary>
public static class Device
{
    static Runtime R => Runtime.Current;

    public static void Vibrate() => R.Device.Vibrate();
    public static bool CaptureScreen(string path) => R.Device.CaptureScreen(path);
    public static bool OpenUrl(string url) => R.Device.OpenUrl(url);
    public static void KeepScreenOn(bool on) => R.Device.KeepScreenOn(on);

    /// <summary>Drawable size in pixels.</summary>
    public static int ScreenWidth => R.ScreenWidth;
    public static int ScreenHeight => R.ScreenHeight;
}
