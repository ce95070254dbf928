using FourLanes.Engine.Diagnostics;

namespace FourLanes.Engine.Services;

/// <summary>Device services of the headless host: they record what was asked and do nothing else.</summary>
public sealed class HeadlessDeviceServices : IDeviceServices
{
    public int Vibrations { get; private set; }
    public List<string> OpenedUrls { get; } = new();
    public List<string> Captures { get; } = new();
    public bool ScreenKeptOn { get; private set; }

    public void Vibrate()
    {
        Vibrations++;
        Log.Debug("vibrate");
    }

    public bool CaptureScreen(string path)
    {
        Captures.Add(path);
        return false;
    }

    /// <summary>There is no pictures folder here: the file name is recorded in <see cref="Captures"/>.</summary>
    public bool CapturePicture(string fileName)
    {
        Captures.Add(Path.GetFileName(fileName ?? ""));
        return false;
    }

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            Log.Warning("Refused to open " + url);
            return false;
        }
        OpenedUrls.Add(url);
        return true;
    }

    public void KeepScreenOn(bool on) => ScreenKeptOn = on;
}
