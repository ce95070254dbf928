using System.Globalization;

namespace FourLanes.Engine.Storage;

/// <summary>Moves a damaged preference file out of the way under a new name; never deletes or overwrites anything.</summary>
internal static class DamagedFiles
{
    // A journal left beside a damaged file belongs to it: it moves along, or SQLite would
    // replay it into the fresh file.
    static readonly string[] Companions = { "-journal", "-wal", "-shm" };

    /// <summary>Returns the new name of the file. Throws IOException or UnauthorizedAccessException when it cannot move.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        string stem = path + ".damaged-" + utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 0; n < 1000; n++)
        {
            string target = n == 0 ? stem : stem + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (IsTaken(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
            }
            catch (IOException) when (File.Exists(target))
            {
                continue;
            }
            foreach (var suffix in Companions)
                if (File.Exists(path + suffix) && !File.Exists(target + suffix))
                    File.Move(path + suffix, target + suffix, overwrite: false);
            return target;
        }
        throw new IOException("no free name beside " + path);
    }

    static bool IsTaken(string target)
    {
        if (File.Exists(target) || Directory.Exists(target)) return true;
        foreach (var suffix in Companions)
            if (File.Exists(target + suffix)) return true;
        return false;
    }
}
