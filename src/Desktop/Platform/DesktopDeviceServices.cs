using System.Diagnostics;
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Rendering;
using FourLanes.Engine.Services;

namespace FourLanes.Desktop.Platform;

/// <summary>
/// Device services of the desktop window: screenshots of the next drawn frame, web addresses
/// through the desktop's opener (http and https only, the address passed as one argument with no
/// shell in between), and a log line where a phone would vibrate.
/// </summary>
public sealed class DesktopDeviceServices : IDeviceServices
{
    public bool ScreenKeptOn { get; private set; }

    public void Vibrate() => Log.Info("vibrate (no motor on this device)");

    public bool CaptureScreen(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            Log.Warning("Refused a screenshot to an unusable path.");
            return false;
        }
        ScreenCapture.Request(path);
        return true;
    }

    /// <summary>The pictures folder is the one F12 writes to; it is made when missing.</summary>
    public bool CapturePicture(string fileName)
    {
        string name = Path.GetFileName(fileName ?? "");
        if (name.Length == 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            Log.Warning("Refused a screenshot with an unusable file name.");
            return false;
        }
        try
        {
            string folder = PicturesFolder.Resolve();
            Directory.CreateDirectory(folder);
            return CaptureScreen(Path.Combine(folder, name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not make the pictures folder: " + e.Message);
            return false;
        }
    }

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            Log.Warning("Refused to open " + url);
            return false;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("Could not open " + url + ": " + e.Message);
            return false;
        }
    }

    public void KeepScreenOn(bool on) => ScreenKeptOn = on;
}
