/*
 * Stops a purchase at different moments and checks the gold after the game starts again on the
 * same save folder. The ledger first records a purchase and then pays it, and a later start pays
 * what was recorded but left unpaid. The interruption is an exception thrown from the ledger's
 * test hook, a database that cannot commit, or a real child process that is killed. A fresh save
 * numbers its first purchase 1, which is why the state of 1 is read throughout.
 */
using System.Diagnostics;
using FourLanes.StoreChild;

namespace FourLanes.Game.Tests.Economy;

/// <summary>A purchase cut short at any point is paid exactly once: at once, at the next start, or not at all when it was never recorded.</summary>
public sealed class PurchaseCrashTests
{
    const string Product = "v1_gold_stack";
    const int Gold = 50000;

    /// <summary>
    /// A type of its own, so Assert.Throws cannot mistake a real error in the ledger for the
    /// planned stop.
    /// </summary>
    sealed class SimulatedCrash : Exception { }

    /// <summary>The game starts: the start scene, which pays what a last session left unpaid (the menu would add its own gifts).</summary>
    static HeadlessHost Start(SaveFolder folder)
    {
        var host = folder.Open();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(LevelsManager.StartSceneName);
        host.RunFrames(2);
        return host;
    }

    /// <summary>The process dies: what was not committed is gone, and so is every static value.</summary>
    static void Crash(HeadlessHost host)
    {
        // The host is disposed soon after this, and by then there must be nothing pending that
        // closing it could still save.
        host.Runtime.Preferences.DropUnsaved();
        ProcessState.ResetAll();
    }

    /// <summary>
    /// Before the record there is nothing to resume, so the gold stays 0 and the state empty. After
    /// the record the next start pays 50,000. After the payout it must still be 50,000 and not
    /// 100,000.
    /// </summary>
    [Theory]
    [InlineData(PurchasePoint.BeforeRecord, 0, "")]
    [InlineData(PurchasePoint.AfterRecord, Gold, "paid")]
    [InlineData(PurchasePoint.AfterPayout, Gold, "paid")]
    public void A_purchase_stopped_at_a_point_is_paid_once_over_the_next_starts(PurchasePoint point, int paid, string state)
    {
        using var folder = new SaveFolder();
        using (var host = Start(folder))
        {
            PurchaseLedger.TestHook = p =>
            {
                if (p == point) throw new SimulatedCrash();
            };
            Assert.Throws<SimulatedCrash>(() => PurchaseLedger.Complete(Product));
            Crash(host);
        }
        // The first start may settle the purchase; the second proves that it does not pay again.
        for (int start = 0; start < 2; start++)
        {
            using var host = Start(folder);
            Assert.Equal(paid, GameSettings.Cash);
            Assert.Equal(state, PurchaseLedger.StateOf(1));
            Assert.Equal(paid > 0, GameSettings.IsPaidUser);
        }
    }

    [Fact]
    public void A_record_that_cannot_be_saved_pays_nothing_and_the_panel_says_so()
    {
        using var folder = new SaveFolder();
        using (var host = Start(folder))
        {
            // The file's journal cannot be made: every commit fails.
            var journal = Path.Combine(folder.Path, DataFolder.PreferenceFileName + "-journal");
            Directory.CreateDirectory(journal);
            // Asking for the product succeeds, because this only opens the confirm panel. The
            // failing commit comes with the Confirm tap.
            Assert.True(Store.Service.Purchase(Product));
            Store.TapPanel(host, "Confirm");

            Assert.Equal(0, GameSettings.Cash);
            Assert.True(Store.Overlay.IsOpen);
            Assert.Equal(OfflinePurchaseService.FailedText, Store.PanelText("Note"));
            Assert.False(Store.Panel.Transform.Find("Confirm")!.SceneObject.ActiveSelf);
            Assert.Equal("", PurchaseLedger.StateOf(1));

            // With the journal's name free again commits work, and the save below writes whatever
            // is still pending. Had the failed purchase left its record among the unsaved values,
            // it would be stored now and paid at the next start.
            Directory.Delete(journal);
            Store.TapPanel(host, "Cancel");
            Assert.False(Store.Overlay.IsOpen);
            Prefs.Save();
        }
        using var again = Start(folder);
        Assert.Equal(0, GameSettings.Cash);
        Assert.Equal("", PurchaseLedger.StateOf(1));
        // The failed attempt used up no purchase number.
        Assert.Equal(1, PurchaseLedger.NextId);
    }

    [Fact]
    public void A_game_killed_between_the_record_and_the_payout_pays_at_its_next_start_only()
    {
        using var folder = new SaveFolder();
        Directory.CreateDirectory(folder.Path);
        using (var child = StartChild(folder.Path))
        {
            try
            {
                // The child prints this line once the purchase is recorded, so the kill falls
                // between the record and the payout.
                Assert.Equal(KillTestValues.RecordedLine, ReadLine(child));
            }
            finally
            {
                // Done in finally, so a failed assertion does not leave the child running with the
                // save open.
                child.Kill();
                child.WaitForExit();
            }
            // 137 is 128 plus signal 9, which is how a killed process is reported on Unix. Another
            // code would mean that the child ended by itself.
            Assert.Equal(137, child.ExitCode);
        }
        using (var host = Start(folder))
        {
            Assert.Equal(Gold, GameSettings.Cash);
            Assert.Equal("paid", PurchaseLedger.StateOf(1));
        }
        using var again = Start(folder);
        Assert.Equal(Gold, GameSettings.Cash);
    }

    static string? ReadLine(Process child)
    {
        var read = child.StandardOutput.ReadLineAsync();
        // The time limit turns a hanging child into a failed test. A child that exits without
        // printing gives null instead, which the caller's comparison rejects.
        Assert.True(read.Wait(TimeSpan.FromSeconds(60)), "the child never recorded the purchase");
        return read.Result;
    }

    static Process StartChild(string dataFolder)
    {
        var start = new ProcessStartInfo(KillTestValues.DotnetHost())
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // The order matters: the dotnet host takes the assembly first and passes the rest on as
        // mode, data folder and product. ArgumentList quotes each entry, so a folder with spaces
        // stays one argument.
        start.ArgumentList.Add(ChildAssembly());
        start.ArgumentList.Add(KillTestValues.StorePurchaseMode);
        start.ArgumentList.Add(dataFolder);
        start.ArgumentList.Add(Product);
        return Process.Start(start) ?? throw new InvalidOperationException("the child did not start");
    }

    static string ChildAssembly()
    {
        var path = KillTestValues.ChildAssembly(AppContext.BaseDirectory);
        Assert.NotNull(path);
        Assert.True(File.Exists(path), "the child is not built: " + path);
        return path;
    }
}
