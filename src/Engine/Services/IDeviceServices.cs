namespace FourLanes.Engine.Services;

/// <summary>What the game asks of the device besides drawing and input.</summary>
public interface IDeviceServices
{
    /// <summary>A short buzz; the desktop shows nothing more than a log line.</summary>
    void Vibrate();

    /// <summary>Writes the next drawn frame to a PNG file. Headless hosts write nothing and return false.</summary>
    bool CaptureScreen(string path);

    /// <summary>
    /// Writes the next drawn frame to a PNG called <paramref name="fileName"/> (its file name only)
    /// in the user's pictures folder. Hosts without one only record the request and return false.
    /// </summary>
    bool CapturePicture(string fileName);

    /// <summary>Opens an http or https address with the system's opener; anything else is refused.</summary>
    bool OpenUrl(string url);

    void KeepScreenOn(bool on);
}
