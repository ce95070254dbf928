/*
 * Checks what SqlitePreferenceStore promises for a healthy file: exact values, deletes, batches,
 * dropped changes and a clean close. Most tests write through one store, dispose it and read
 * through a second one, so the answers come from disk and not from memory. Where the moment of
 * writing matters, RawSqlite looks into the file while the store is still open, and CommitCount
 * tells how many saves really wrote.
 */
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Storage;

namespace FourLanes.Engine.Tests.Storage;

[Collection(RunsAloneCollection.Name)]
public sealed class SqlitePreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    SqlitePreferenceStore Open() => SqlitePreferenceStore.Open(folder.PreferenceFile);

    /// <summary>
    /// The boxed type of the value picks the setter in StoreValues.Put, so 3f tests a float even
    /// though it is a whole number. Floats are compared by their bits: -0f must not come back as
    /// 0f, and a NaN must keep its payload. Keys with quotes, parameter names or SQL in them must
    /// pass as plain data.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "coins", 0 },
        { "coins", 1 },
        { "best", int.MaxValue },
        { "worst", int.MinValue },
        { "volume", 0.5f },
        { "third", 1f / 3f },
        { "pi", MathF.PI },
        { "negative zero", -0f },
        { "nan", float.NaN },
        { "nan with payload", BitConverter.Int32BitsToSingle(0x7FC12345) },
        { "infinity", float.PositiveInfinity },
        { "minus infinity", float.NegativeInfinity },
        { "smallest", float.Epsilon },
        { "largest", float.MaxValue },
        { "integral float", 3f },
        { "name", "" },
        { "name", "Ada" },
        { "digits", "00123" },
        { "number-like", "1e5" },
        { "unicode", "\u00e9\u2713 \U0001F697 \u0436" },
        { "embedded nul", "a\0b" },
        { "long", new string('z', 100_000) },
        { "'); DROP TABLE prefs; --", "'); DROP TABLE prefs; --" },
        { "", "empty key" },
        { "key with \"quotes\" and $param and ?1", 42 },
        { "\u043a\u043b\u044e\u0447/\u00e9", 2.25f },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_saved_value_reads_back_exactly_after_reopening(string key, object value)
    {
        using (var store = Open())
        {
            StoreValues.Put(store, key, value);
            // Checked before Save too, so an unsaved value must already read back in full.
            StoreValues.AssertHolds(store, key, value);
            store.Save();
        }
        using var reopened = Open();
        Assert.True(reopened.IsPersistent);
        StoreValues.AssertHolds(reopened, key, value);
    }

    [Fact]
    public void A_key_takes_the_kind_of_its_last_write()
    {
        using (var store = Open())
        {
            store.SetInt("k", 5);
            store.Save();
            store.SetString("k", "five");
            store.Save();
        }
        using var reopened = Open();
        // AssertHolds also asks for the key as an int and expects the default, so the earlier 5
        // must not show through.
        StoreValues.AssertHolds(reopened, "k", "five");
    }

    [Fact]
    public void Missing_keys_give_the_callers_default()
    {
        using var store = Open();
        Assert.False(store.HasKey("missing"));
        Assert.Equal(17, store.GetInt("missing", 17));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(-2.5f, store.GetFloat("missing", -2.5f));
        Assert.Equal("none", store.GetString("missing", "none"));
        Assert.Equal("", store.GetString("missing"));
    }

    [Fact]
    public void A_null_string_is_stored_as_empty()
    {
        using (var store = Open())
        {
            // The ! only quiets the compiler; a real null reaches the store.
            store.SetString("s", null!);
            store.Save();
        }
        using var reopened = Open();
        StoreValues.AssertHolds(reopened, "s", "");
    }

    [Fact]
    public void Deleted_keys_are_gone_from_the_file_after_the_next_save()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetInt("c", 3);
            store.Save();
            store.DeleteKey("b");
            // Deleting an unknown key must neither throw nor disturb the other keys.
            store.DeleteKey("never there");
            Assert.False(store.HasKey("b"));
            // The delete is visible through the store at once but reaches the file only with Save,
            // so the row is still on disk here.
            Assert.True(RawSqlite.HasKey(folder.PreferenceFile, "b"));
            store.Save();
            Assert.False(RawSqlite.HasKey(folder.PreferenceFile, "b"));
        }
        using var reopened = Open();
        Assert.False(reopened.HasKey("b"));
        Assert.Equal(1, reopened.GetInt("a"));
        Assert.Equal(3, reopened.GetInt("c"));
    }

    [Fact]
    public void A_key_deleted_and_written_again_before_the_save_keeps_the_new_value()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.Save();
            store.DeleteKey("a");
            // No save lies between the delete and this write, so the save has to honour the later
            // of the two. The kind changes from int to float as well.
            store.SetFloat("a", 2f);
            store.Save();
        }
        using var reopened = Open();
        StoreValues.AssertHolds(reopened, "a", 2f);
    }

    [Fact]
    public void Delete_all_empties_the_file_at_the_next_save_and_later_writes_survive()
    {
        using (var store = Open())
        {
            for (int i = 0; i < 20; i++) store.SetInt("k" + i, i);
            store.Save();
            store.DeleteAll();
            Assert.False(store.HasKey("k0"));
            // Written after DeleteAll but saved together with it. If the save cleared the table
            // last, this row would be lost.
            store.SetString("after", "yes");
            store.Save();
        }
        using var reopened = Open();
        Assert.False(reopened.HasKey("k0"));
        Assert.False(reopened.HasKey("k19"));
        StoreValues.AssertHolds(reopened, "after", "yes");
    }

    [Fact]
    public void Dispose_saves_what_is_pending()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.Save();
            // Neither this change nor the delete is followed by Save, so both depend on Dispose.
            store.SetInt("a", 10);
            store.DeleteKey("b");
        }
        using var reopened = Open();
        Assert.Equal(10, reopened.GetInt("a"));
        Assert.False(reopened.HasKey("b"));
    }

    [Fact]
    public void Nested_batches_commit_once_at_the_end_of_the_outermost()
    {
        using var store = Open();
        using (store.BeginBatch())
        {
            store.SetInt("a", 1);
            // A Save inside a batch is put off: after three of them CommitCount is still 0 and the
            // file has no row, while the store itself already returns the new values.
            store.Save();
            using (store.BeginBatch())
            {
                store.SetInt("b", 2);
                store.Save();
            }
            store.Save();
            Assert.Equal(0, store.CommitCount);
            Assert.False(RawSqlite.HasKey(folder.PreferenceFile, "a"));
            Assert.Equal(2, store.GetInt("b"));
        }
        // Ending the outer batch writes the changes of both levels in one commit.
        Assert.Equal(1, store.CommitCount);
        Assert.True(RawSqlite.HasKey(folder.PreferenceFile, "a"));
        Assert.True(RawSqlite.HasKey(folder.PreferenceFile, "b"));
    }

    [Fact]
    public void Disposing_a_batch_twice_ends_it_once()
    {
        using var store = Open();
        using var outer = store.BeginBatch();
        var inner = store.BeginBatch();
        store.SetInt("a", 1);
        inner.Dispose();
        // If this second call ended another level, it would close the outer batch too, and the
        // Save below would commit at once and raise CommitCount to 1.
        inner.Dispose();
        store.Save();
        Assert.Equal(0, store.CommitCount);
        outer.Dispose();
        Assert.Equal(1, store.CommitCount);
    }

    [Fact]
    public void Many_changes_save_in_one_transaction_and_an_unchanged_store_writes_nothing()
    {
        using (var store = Open())
        {
            // Makes 600 changes, which the single Save below must write in one commit.
            for (int i = 0; i < 200; i++)
            {
                store.SetInt("int" + i, i);
                store.SetFloat("float" + i, i * 0.1f);
                store.SetString("text" + i, "t" + i);
            }
            store.Save();
            Assert.Equal(1, store.CommitCount);
            // Nothing has changed since the last save, so the count must stay at 1.
            store.Save();
            Assert.Equal(1, store.CommitCount);
        }
        using var reopened = Open();
        for (int i = 0; i < 200; i++)
        {
            Assert.Equal(i, reopened.GetInt("int" + i));
            // Both sides compute the same i * 0.1f, so exact equality is right here and no
            // tolerance is needed.
            Assert.Equal(i * 0.1f, reopened.GetFloat("float" + i));
            Assert.Equal("t" + i, reopened.GetString("text" + i));
        }
    }

    [Fact]
    public void Drop_unsaved_returns_to_the_last_save()
    {
        using (var store = Open())
        {
            store.SetInt("kept", 1);
            store.SetString("deleted later", "here");
            store.Save();
            // Covers the three kinds of pending change, namely an overwrite, a new key and a
            // delete; DropUnsaved must undo them all.
            store.SetInt("kept", 2);
            store.SetInt("new", 3);
            store.DeleteKey("deleted later");
            store.DropUnsaved();

            Assert.Equal(1, store.GetInt("kept"));
            Assert.False(store.HasKey("new"));
            Assert.Equal("here", store.GetString("deleted later"));

            store.DeleteAll();
            store.DropUnsaved();
            Assert.Equal(1, store.GetInt("kept"));
            // After the drops nothing is pending, so this Save makes no commit and the count stays
            // at 1 from the first save.
            store.Save();
            Assert.Equal(1, store.CommitCount);
        }
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("kept"));
        Assert.False(reopened.HasKey("new"));
        Assert.Equal("here", reopened.GetString("deleted later"));
    }

    [Fact]
    public void Dispose_closes_the_file_so_it_can_be_moved_and_deleted()
    {
        // Has no using, because the close itself is under test and must happen midway.
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        // Shows that the list can see the file while it is open; otherwise its absence after
        // Dispose would prove nothing.
        Assert.Contains(folder.PreferenceFile, OpenFilesOfThisProcess());

        store.Dispose();

        Assert.DoesNotContain(folder.PreferenceFile, OpenFilesOfThisProcess());
        Assert.False(File.Exists(folder.PreferenceFile + "-journal"));
        File.Delete(folder.PreferenceFile);
    }

    // Linux lets an open file be renamed or deleted, so ask the kernel what is still open.
    static List<string> OpenFilesOfThisProcess()
    {
        var targets = new List<string>();
        // Each entry is a symbolic link named after a file descriptor, and its target is the path
        // of the open file.
        foreach (var fd in Directory.GetFiles("/proc/self/fd"))
        {
            // A descriptor can close between the listing and this read, for example the one used
            // for the listing itself; such an entry is skipped.
            try
            {
                var target = new FileInfo(fd).LinkTarget;
                if (target != null) targets.Add(target);
            }
            catch (IOException) { }
        }
        return targets;
    }

    [Fact]
    public void A_save_that_cannot_reach_the_disk_is_logged_and_kept_for_the_next_try()
    {
        using var store = Open();
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        // Linux allows this while the database is open. The next commit then has no folder in
        // which to create its rollback journal.
        Directory.Delete(folder.Path, true);
        int errors = Log.ErrorCount;

        store.Save();

        Assert.Equal(errors + 1, Log.ErrorCount);
        Assert.Contains("Could not save preferences", Log.LastError);
        // The failed save loses nothing: the store still returns 2, and CommitCount stays at 1
        // because only the first save succeeded.
        Assert.Equal(2, store.GetInt("a"));
        Assert.Equal(1, store.CommitCount);
        // A failed save does not move the point to return to, so this goes back to the 1 of the
        // first save.
        store.DropUnsaved();
        Assert.Equal(1, store.GetInt("a"));
    }
}
