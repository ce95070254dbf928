/*
 * Gives SqlitePreferenceStore.Open files and paths it cannot use, or can use only in part, and
 * checks what becomes of the file, the log and the values. MakeDamagedFile and UnwritablePath turn
 * the case names of the two theory tables into real files and paths, mostly inside a TempFolder.
 * xUnit builds a new instance for each test case, so no case sees another's folder. The Log
 * counters are static and carry over, so tests read them before Open and compare the difference.
 */
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Storage;

namespace FourLanes.Engine.Tests.Storage;

/// <summary>
/// xUnit does not run two tests of one collection at the same time. That matters here: an error
/// logged by another test between reading Log.ErrorCount and the assert would break the errors + 1
/// checks.
/// </summary>
[Collection(RunsAloneCollection.Name)]
public sealed class DamagedPreferenceFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each name must have a case in MakeDamagedFile, which throws ArgumentException for a name it
    /// does not know.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "random bytes",
        "text",
        "a few bytes",
        "zero filled",
        "sqlite header then garbage",
        "foreign tables",
        "foreign prefs table",
        "our id with another table shape",
        "newer version",
        "corrupt page",
        "truncated",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_set_aside_logged_and_play_starts_from_defaults(string damage)
    {
        // Read back from disk before Open touches the file, so it can be compared byte for byte
        // with the copy set aside.
        byte[] original = MakeDamagedFile(damage);
        int errors = Log.ErrorCount;

        using (var store = SqlitePreferenceStore.Open(folder.PreferenceFile))
        {
            Assert.Equal(errors + 1, Log.ErrorCount);
            Assert.Contains("damaged", Log.LastError);
            Assert.Contains(store.SetAsidePath!, Log.LastError);
            Assert.True(store.IsPersistent);
            // Several cases do hold a key0 row on disk, such as "foreign prefs table" and "newer
            // version", so this shows that nothing is carried over from a rejected file.
            Assert.False(store.HasKey("key0"));
            Assert.Equal(-1, store.GetInt("key0", -1));

            Assert.Equal(original, File.ReadAllBytes(store.SetAsidePath!));
            Assert.Equal([store.SetAsidePath!], folder.SetAsideFiles());

            // The store that replaces the damaged file must work at once; this value is looked up
            // again after reopening.
            store.SetInt("fresh", 9);
            store.Save();
        }

        Assert.Equal("ok", RawSqlite.IntegrityCheck(folder.PreferenceFile));
        // The second Open meets a sound file, so it must set nothing aside and log nothing: the
        // error count stays at one above the start.
        using var reopened = SqlitePreferenceStore.Open(folder.PreferenceFile);
        Assert.Null(reopened.SetAsidePath);
        Assert.Equal(9, reopened.GetInt("fresh"));
        Assert.Equal(errors + 1, Log.ErrorCount);
        Assert.Single(folder.SetAsideFiles());
    }

    [Fact]
    public void A_second_damaged_file_never_overwrites_the_first_one_set_aside()
    {
        // The two damages differ in content, so the files set aside can be told apart below.
        var first = MakeDamagedFile("random bytes");
        SqlitePreferenceStore.Open(folder.PreferenceFile).Dispose();
        // Clears whatever the first Open left at the path. File.Delete does not throw if there is
        // no file.
        File.Delete(folder.PreferenceFile);
        var second = MakeDamagedFile("text");
        SqlitePreferenceStore.Open(folder.PreferenceFile).Dispose();

        var asides = folder.SetAsideFiles();
        Assert.Equal(2, asides.Length);
        // Each content is searched for in the whole list, so the test does not depend on the order
        // or the names of the files set aside.
        var contents = asides.Select(File.ReadAllBytes).ToList();
        Assert.Contains(contents, c => c.AsSpan().SequenceEqual(first));
        Assert.Contains(contents, c => c.AsSpan().SequenceEqual(second));
    }

    [Fact]
    public void A_journal_beside_a_damaged_file_moves_with_it()
    {
        var original = MakeDamagedFile("random bytes");
        byte[] journal = RandomBytes(2048, seed: 7);
        // SQLite looks for a rollback journal at the database path plus "-journal". One left
        // behind would lie beside a new database that it does not belong to.
        File.WriteAllBytes(folder.PreferenceFile + "-journal", journal);

        using var store = SqlitePreferenceStore.Open(folder.PreferenceFile);

        Assert.Equal(original, File.ReadAllBytes(store.SetAsidePath!));
        // The journal keeps its suffix on the new name, so the pair still belongs together.
        Assert.Equal(journal, File.ReadAllBytes(store.SetAsidePath + "-journal"));
        Assert.False(File.Exists(folder.PreferenceFile + "-journal"));
        store.SetInt("a", 1);
        store.Save();
        Assert.True(RawSqlite.HasKey(folder.PreferenceFile, "a"));
    }

    [Fact]
    public void An_empty_file_is_taken_as_a_new_store()
    {
        // Zero bytes is a valid empty database to SQLite. The "zero filled" case differs: it has
        // 8192 bytes and counts as damaged.
        File.WriteAllBytes(folder.PreferenceFile, []);
        int errors = Log.ErrorCount;

        using var store = SqlitePreferenceStore.Open(folder.PreferenceFile);
        store.SetInt("a", 1);
        store.Save();

        Assert.Equal(errors, Log.ErrorCount);
        Assert.Null(store.SetAsidePath);
        Assert.True(RawSqlite.HasKey(folder.PreferenceFile, "a"));
    }

    [Fact]
    public void Rows_that_do_not_fit_their_kind_are_skipped_with_a_warning()
    {
        // Closing this store writes the four rows, and the UPDATE statements below need them in
        // the file to have anything to change.
        using (var store = SqlitePreferenceStore.Open(folder.PreferenceFile))
        {
            store.SetInt("good", 1);
            store.SetInt("wide", 1);
            store.SetInt("unknown kind", 1);
            store.SetString("text as int", "x");
        }
        // Each statement spoils one row in its own way: 5000000000 is above int.MaxValue
        // (2147483647), 9 is a kind the store does not know, and the last gives kind 0 to a row
        // whose value is the text "x".
        RawSqlite.Execute(folder.PreferenceFile,
            "UPDATE prefs SET value = 5000000000 WHERE key = 'wide';" +
            "UPDATE prefs SET kind = 9 WHERE key = 'unknown kind';" +
            "UPDATE prefs SET kind = 0 WHERE key = 'text as int';");
        int warnings = Log.WarningCount;
        int errors = Log.ErrorCount;

        using var reopened = SqlitePreferenceStore.Open(folder.PreferenceFile);

        // Three bad rows give one warning in total, not one each, and no error, because the file
        // itself stays in use.
        Assert.Equal(warnings + 1, Log.WarningCount);
        Assert.Equal(errors, Log.ErrorCount);
        Assert.Equal(1, reopened.GetInt("good"));
        Assert.False(reopened.HasKey("wide"));
        Assert.False(reopened.HasKey("unknown kind"));
        Assert.False(reopened.HasKey("text as int"));
    }

    public static TheoryData<string> Unwritable => new()
    {
        "folder is a file",
        "path is a folder",
        "under proc",
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void An_unwritable_location_is_logged_and_values_stay_in_memory(string location)
    {
        // The path must be built before the error count is read and before Open, since two of the
        // cases put an obstacle on disk.
        string path = UnwritablePath(location);
        int errors = Log.ErrorCount;

        using var store = SqlitePreferenceStore.Open(path);

        Assert.Equal(errors + 1, Log.ErrorCount);
        Assert.Contains("Cannot write the preference file", Log.LastError);
        Assert.False(store.IsPersistent);
        Assert.Null(store.SetAsidePath);
        Assert.Empty(folder.SetAsideFiles());

        // Save still marks a point to return to when there is no file: DropUnsaved undoes the 2
        // and gives back the 1, not a missing key. CommitCount stays 0 because nothing was written
        // to a database.
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        store.DropUnsaved();
        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal(0, store.CommitCount);
    }

    [WriteProtectedFact]
    public void A_write_protected_file_is_read_and_left_untouched()
    {
        using (var store = SqlitePreferenceStore.Open(folder.PreferenceFile))
            store.SetInt("coins", 300);
        // Taken after the first store is disposed, so the bytes already include coins = 300.
        byte[] before = File.ReadAllBytes(folder.PreferenceFile);
        Assert.True(WriteProtection.Protect(folder.PreferenceFile));
        try
        {
            int errors = Log.ErrorCount;
            using (var store = SqlitePreferenceStore.Open(folder.PreferenceFile))
            {
                Assert.Equal(errors + 1, Log.ErrorCount);
                Assert.Contains("write-protected", Log.LastError);
                Assert.False(store.IsPersistent);
                Assert.Equal(300, store.GetInt("coins"));
                // The new value lives in memory only: GetInt gives 301 after Save, while the file
                // must still equal the bytes read before.
                store.SetInt("coins", 301);
                store.Save();
                Assert.Equal(301, store.GetInt("coins"));
            }
            Assert.Equal(before, File.ReadAllBytes(folder.PreferenceFile));
            Assert.Empty(folder.SetAsideFiles());
        }
        finally
        {
            // Runs even when an assert fails, so the protection does not outlast the test.
            WriteProtection.Unprotect(folder.PreferenceFile);
        }
    }

    string UnwritablePath(string location)
    {
        switch (location)
        {
            case "folder is a file":
                // A regular file stands where the path needs a folder, so the folder can neither
                // be found nor created.
                string blocker = Path.Combine(folder.Path, "blocker");
                File.WriteAllText(blocker, "a file where the folder should be");
                return Path.Combine(blocker, "preferences.db");
            case "path is a folder":
                // A folder takes the very name the database file would need.
                Directory.CreateDirectory(folder.PreferenceFile);
                return folder.PreferenceFile;
            case "under proc":
                // The proc file system does not let a process create folders in it, not even as
                // root.
                return "/proc/fourlanes-test/preferences.db";
            default:
                throw new ArgumentException(location);
        }
    }

    /// <summary>
    /// Builds the named damage at the preference path and returns the bytes as they lie on disk
    /// afterwards. The SQL cases need no file there beforehand, because RawSqlite creates it.
    /// </summary>
    byte[] MakeDamagedFile(string damage)
    {
        string path = folder.PreferenceFile;
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(path, RandomBytes(4096, seed: 1));
                break;
            case "text":
                File.WriteAllText(path, "best=12\ncoins=300\n");
                break;
            case "a few bytes":
                File.WriteAllBytes(path, [0x53, 0x51, 0x4C]);
                // Three bytes are far fewer than the 100 of a SQLite header, but the file is not
                // empty, so it does not pass as a new store.
                break;
            case "zero filled":
                File.WriteAllBytes(path, new byte[8192]);
                break;
            case "sqlite header then garbage":
                // The first 16 bytes are then replaced by the signature every SQLite file starts
                // with, so a check of the signature alone would accept this file.
                var bytes = RandomBytes(8192, seed: 2);
                "SQLite format 3\0"u8.CopyTo(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "foreign tables":
                // A sound SQLite database of some other program: only its tables and its missing
                // application id tell it from a preference file.
                RawSqlite.Execute(path, "CREATE TABLE scores (id INTEGER PRIMARY KEY, name TEXT); INSERT INTO scores (name) VALUES ('x');");
                break;
            case "foreign prefs table":
                // The table name and the key match the store's own, so finding a table called
                // prefs is not enough to accept a file.
                RawSqlite.Execute(path, "CREATE TABLE prefs (key TEXT, value TEXT); INSERT INTO prefs VALUES ('key0', '1');");
                break;
            case "our id with another table shape":
                // Application id and version are set as for a real store, which leaves the table
                // itself as the difference: it has no kind column.
                RawSqlite.Execute(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY, value TEXT);" +
                    "PRAGMA application_id = " + PreferenceSchema.ApplicationId + "; PRAGMA user_version = 1;");
                break;
            case "newer version":
                // The file is good in every other way; only user_version is raised to 2.
                WriteGoodFile(10);
                RawSqlite.Execute(path, "PRAGMA user_version = 2");
                break;
            case "corrupt page":
                // 400 values of more than 50 characters take over 20,000 bytes, so the 4096 bytes
                // overwritten from offset 4096 lie inside the file.
                WriteGoodFile(400);
                // File.OpenWrite does not truncate, so the header before the garbage and the pages
                // after it stay as they were.
                using (var file = File.OpenWrite(path))
                {
                    file.Position = 4096;
                    file.Write(RandomBytes(4096, seed: 3));
                }
                break;
            case "truncated":
                WriteGoodFile(400);
                // The start of the file stays valid, but it refers to pages that were cut off.
                using (var file = File.OpenWrite(path))
                    file.SetLength(file.Length / 2);
                break;
            default:
                throw new ArgumentException(damage);
        }
        return File.ReadAllBytes(path);
    }

    void WriteGoodFile(int keys)
    {
        // Nothing calls Save: disposing the store at the end of the method writes the keys and
        // closes the file before the caller damages it.
        using var store = SqlitePreferenceStore.Open(folder.PreferenceFile);
        for (int i = 0; i < keys; i++) store.SetString("key" + i, new string('v', 50) + i);
    }

    /// <summary>
    /// The fixed seed gives the same bytes in each run, so a failing case can be repeated.
    /// </summary>
    static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
