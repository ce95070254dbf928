using System.Diagnostics;
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Storage;
using FourLanes.StoreChild;

namespace FourLanes.Engine.Tests.Storage;

/// <summary>
/// A child process saves known values, then keeps writing (unsaved writes, and whole saves of
/// other keys) until it is killed with SIGKILL; every saved value must survive.
/// </summary>
[Collection(RunsAloneCollection.Name)]
public sealed class StoreKillTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(150)]
    public void Values_saved_before_a_kill_survive_it_and_the_file_stays_whole(int millisecondsBeforeKill)
    {
        using (var child = StartChild())
        {
            try
            {
                WaitForLine(child, KillTestValues.SavedLine);
                WaitForLine(child, KillTestValues.ChurningLine);
                Thread.Sleep(millisecondsBeforeKill);
            }
            finally
            {
                child.Kill();
                child.WaitForExit();
            }
            // 128 + SIGKILL: the child was killed, it did not exit on its own.
            Assert.Equal(137, child.ExitCode);
        }

        Assert.Equal("ok", RawSqlite.IntegrityCheck(folder.PreferenceFile));
        int errors = Log.ErrorCount;
        using var store = SqlitePreferenceStore.Open(folder.PreferenceFile);
        Assert.Equal(errors, Log.ErrorCount);
        Assert.Null(store.SetAsidePath);
        for (int i = 0; i < KillTestValues.Count; i++)
        {
            StoreValues.AssertHolds(store, KillTestValues.IntKey(i), KillTestValues.Int(i));
            StoreValues.AssertHolds(store, KillTestValues.FloatKey(i), KillTestValues.Float(i));
            StoreValues.AssertHolds(store, KillTestValues.StringKey(i), KillTestValues.String(i));
        }
        // Each churn save wrote one generation to every churn key: a whole save or none of it.
        string churn = store.GetString(KillTestValues.ChurnKey(0));
        Assert.True(KillTestValues.GenerationOf(churn) >= 1);
        Assert.Equal(KillTestValues.Churn(KillTestValues.GenerationOf(churn)), churn);
        for (int i = 0; i < KillTestValues.ChurnCount; i++)
            Assert.Equal(churn, store.GetString(KillTestValues.ChurnKey(i)));
    }

    // A kill rarely lands between two page writes of a commit, so the test above cannot be
    // relied on to notice a missing journal; this one does.
    [Fact]
    public void The_file_runs_with_a_rollback_journal_and_a_full_sync_at_each_commit()
    {
        using var store = SqlitePreferenceStore.Open(folder.PreferenceFile);
        Assert.Equal(("delete", 2L), store.Durability);
    }

    Process StartChild()
    {
        var start = new ProcessStartInfo(KillTestValues.DotnetHost())
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ChildAssembly());
        start.ArgumentList.Add(folder.PreferenceFile);
        return Process.Start(start) ?? throw new InvalidOperationException("the child did not start");
    }

    static void WaitForLine(Process child, string expected)
    {
        var read = child.StandardOutput.ReadLineAsync();
        Assert.True(read.Wait(Patience), "the child never printed \"" + expected + "\"");
        Assert.Equal(expected, read.Result);
    }

    static string ChildAssembly()
    {
        var path = KillTestValues.ChildAssembly(AppContext.BaseDirectory);
        Assert.NotNull(path);
        Assert.True(File.Exists(path), "the child is not built: " + path);
        return path;
    }
}
