using FourLanes.Engine.Storage;

namespace FourLanes.Engine.Hosting;

/// <summary>
/// Where the game keeps its files (save, analytics log, tuning, screenshots). Chosen in this
/// order: an explicit folder (command line), the FOURLANES_DATA_DIR environment variable, the
/// user's data folder (XDG_DATA_HOME or ~/.local/share on Linux).
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "FOURLANES_DATA_DIR";
    public const string PreferenceFileName = SqlitePreferenceStore.FileName;

    public static string Resolve(string? explicitFolder)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        var fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrWhiteSpace(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrWhiteSpace(baseDir))
            baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "FourLanes");
    }

    /// <summary>True when the player named the folder (the command line or FOURLANES_DATA_DIR), false for the default place.</summary>
    public static bool IsNamed(string? explicitFolder) =>
        !string.IsNullOrWhiteSpace(explicitFolder) || !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(EnvironmentVariable));

    /// <summary>Creates the folder when missing; false with the reason when it cannot be made (a file in the way, no rights, a name too long).</summary>
    public static bool TryCreate(string folder, out string problem)
    {
        problem = "";
        try
        {
            if (File.Exists(folder))
            {
                problem = "it is a file, not a folder";
                return false;
            }
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }

    public static string CreateTemporary()
    {
        var dir = Path.Combine(Path.GetTempPath(), "fourlanes-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(dir);
        return dir;
    }
}
