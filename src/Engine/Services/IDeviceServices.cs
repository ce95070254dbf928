namespace FourLanes.Engine.Services;

/// <summary>What the game asks of the device besides drawing and input.</summary>
public interface IDeviceServices
{
    /// <summary>A short buzz; the desktop shows nothing more than a log line.</summary>
    void Vibrate();

    /// <summary>Writes the next drawn frame to a PNG file. Headless hosts write nothing and return false.</summary>
    bool CaptureScreen(string path);

    /// <summary>Opens an http or https address with the system's opener; anything else is refused.</summary>
    bool OpenUrl(string url);

    void KeepScreenOn(bool on);
}
