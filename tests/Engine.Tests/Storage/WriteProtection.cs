/*
 * Finds out by trial whether a file can be made unwritable in this environment, and does so for
 * tests that need it. Protect trusts no return code alone: after each means it tries, it opens the
 * file for writing to see the effect. Probe runs the whole sequence on a temporary file, and
 * Available keeps that answer for the process. Whoever calls Protect must call Unprotect before
 * changing or deleting the file.
 */
using System.Diagnostics;

namespace FourLanes.Engine.Tests.Storage;

/// <summary>
/// Makes a file unwritable for this process: a read-only mode is enough for a normal user; root
/// ignores it, so there the immutable attribute is tried as well.
/// </summary>
public static class WriteProtection
{
    static readonly Lazy<bool> available = new(Probe);

    public static bool Available => available.Value;

    /// <summary>True when the file now refuses to open for writing.</summary>
    public static bool Protect(string path)
    {
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        if (RefusesWrites(path)) return true;
        return Chattr("+i", path) && RefusesWrites(path);
    }

    public static void Unprotect(string path)
    {
        if (!File.Exists(path)) return;
        // The immutable flag has to go first, since the mode of an immutable file cannot be
        // changed. The result is ignored because the flag may never have been set.
        Chattr("-i", path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
    }

    static bool RefusesWrites(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
            return false;
        }
        catch (UnauthorizedAccessException) { return true; }
        catch (IOException) { return true; }
    }

    static bool Chattr(string flag, string path)
    {
        try
        {
            var start = new ProcessStartInfo("chattr") { UseShellExecute = false, RedirectStandardError = true };
            start.ArgumentList.Add(flag);
            start.ArgumentList.Add(path);
            using var process = Process.Start(start);
            if (process == null) return false;
            // Draining standard error before waiting keeps a full pipe from blocking chattr.
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    static bool Probe()
    {
        string path = Path.Combine(Path.GetTempPath(), "fourlanes-protect-" + Guid.NewGuid().ToString("N")[..12]);
        File.WriteAllText(path, "probe");
        try { return Protect(path); }
        finally
        {
            Unprotect(path);
            File.Delete(path);
        }
    }
}
