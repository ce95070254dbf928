namespace FourLanes.Desktop.Platform;

/// <summary>The user's pictures folder: XDG_PICTURES_DIR, else ~/Pictures.</summary>
public static class PicturesFolder
{
    public static string Resolve()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathFullyQualified(xdg)) return xdg;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return Path.Combine(home, "Pictures");
    }

    /// <summary>A fresh file name for a screenshot taken now.</summary>
    public static string NewScreenshotPath(DateTime now) =>
        Path.Combine(Resolve(), "FourLanes-" + now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture) + ".png");
}
