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
        RunAndKill(StartChild(), child =>
        {
            WaitForLine(child, KillTestValues.SavedLine);
            WaitForLine(child, KillTestValues.ChurningLine);
            Thread.Sleep(millisecondsBeforeKill);
        });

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

    public static TheoryData<string, int> PurchaseKills => new()
    {
        // The line the child has printed when it is killed, and a wait after it.
        { KillTestValues.ReadyLine, 0 },
        { KillTestValues.BoughtLine, 0 },
        { KillTestValues.ChurningLine, 5 },
        { KillTestValues.ChurningLine, 60 },
    };

    [Theory]
    [MemberData(nameof(PurchaseKills))]
    public void A_garage_purchase_killed_at_any_point_leaves_the_item_and_its_payment_together_or_neither(string line, int millisecondsAfter)
    {
        var prices = new Dictionary<string, int>();
        RunAndKill(StartChild(KillTestValues.PurchaseMode, folder.Path), child =>
        {
            var first = ReadLine(child);
            Assert.StartsWith(KillTestValues.PricesLine, first);
            foreach (var pair in first[KillTestValues.PricesLine.Length..].Split(';'))
            {
                int at = pair.IndexOf('=');
                prices[pair[..at]] = int.Parse(pair[(at + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            }
            while (ReadLine(child) != line) { }
            Thread.Sleep(millisecondsAfter);
        });

        Assert.Equal("ok", RawSqlite.IntegrityCheck(folder.PreferenceFile));
        using var store = SqlitePreferenceStore.Open(folder.PreferenceFile);
        Assert.NotEmpty(prices);
        int spent = 0;
        foreach (var (key, price) in prices)
        {
            int owned = store.GetInt(key, 0);
            Assert.InRange(owned, 0, 1);
            spent += owned * price;
        }
        Assert.Equal(KillTestValues.PurchaseGold, store.GetInt(KillTestValues.GoldKey, 0) + spent);
    }

    /// <summary>Lets the child run through <paramref name="until"/>, then kills it with SIGKILL.</summary>
    static void RunAndKill(Process started, Action<Process> until)
    {
        using var child = started;
        try
        {
            until(child);
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
        // 128 + SIGKILL: the child was killed, it did not exit on its own.
        Assert.Equal(137, child.ExitCode);
    }

    static string ReadLine(Process child)
    {
        var read = child.StandardOutput.ReadLineAsync();
        Assert.True(read.Wait(Patience), "the child stopped talking");
        return read.Result ?? throw new InvalidOperationException("the child ended");
    }

    Process StartChild(params string[] args)
    {
        var start = new ProcessStartInfo(KillTestValues.DotnetHost())
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ChildAssembly());
        if (args.Length == 0) start.ArgumentList.Add(folder.PreferenceFile);
        foreach (var arg in args) start.ArgumentList.Add(arg);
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
