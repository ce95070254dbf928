/*
 * Makes purchases through the game's own buttons and methods, then opens the preference database a
 * second time and reads what reached the disk while the game is still running. The balance is set
 * and saved first, frames are run so the window or component is ready, and the commit count is
 * read last before the purchase. A rise of exactly one then means that price and goods went in
 * together. The repair test checks the stored values without counting commits.
 */
using FourLanes.Game.Economy;

namespace FourLanes.Game.Tests.Economy;

/// <summary>A purchase takes the price and gives the goods in one commit: quit right after it and both hold.</summary>
public sealed class PurchaseCommitTests : DataFolderTest
{
    /// <summary>
    /// The cast gives access to CommitCount. It needs a running host that was given a data
    /// directory.
    /// </summary>
    SqlitePreferenceStore Store => (SqlitePreferenceStore)Runtime.Current.Preferences;

    /// <summary>The save as the disk holds it now: what a killed process would find on its next start.</summary>
    IPreferenceStore OnDisk() => SqlitePreferenceStore.Open(Path.Combine(folder, DataFolder.PreferenceFileName));

    [Fact]
    public void A_paid_refill_writes_the_price_and_the_fuel_together()
    {
        using var host = RunHost.Start(options: new HeadlessOptions { DataDirectory = folder });
        Prefs.SetInt("firstTimeGass", 0);
        Prefs.SetInt("restartedTimerFroGas", 0);
        GameSettings.Cash = 600;
        GameSettings.saveScore();
        // An empty tank makes the refill window open within the next two frames.
        GameSettings.gas = 0f;
        host.RunFrames(2);
        var gui = GuiManager.instance!;
        Assert.Equal("GasFill", gui.OpenWindowName);
        // Read after the window is open, so commits made while opening it do not count towards the
        // purchase.
        int commits = Store.CommitCount;

        gui.GasFill!.SceneObject.Transform.Find("FILL")!.SceneObject.GetComponent<FillGasButton>()!.OnTouch();

        Assert.Equal(commits + 1, Store.CommitCount);
        using var disk = OnDisk();
        // 600 gold less the refill's 500 leaves 100, and the tank goes from 0 to full at 1.
        Assert.Equal(100, disk.GetInt("totalScore"));
        Assert.Equal(1f, disk.GetFloat("gas"));
    }

    [Fact]
    public void An_unlocked_level_is_written_with_its_price()
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataDirectory = folder });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        GameSettings.Cash = 60000;
        GameSettings.saveScore();
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        // The night road, 50,000 gold.
        LevelsManager.currentEndlessLevelId = 1;
        // The component stands alone, without the menu's own button. The level id is set before it
        // exists, and one frame lets it start before it is asked to unlock.
        var unlock = new SceneObject("Unlock").AddComponent<UnlockLevel>();
        host.RunFrames(1);
        int commits = Store.CommitCount;

        Assert.True(unlock.TryUnlock());

        Assert.Equal(commits + 1, Store.CommitCount);
        using var disk = OnDisk();
        Assert.Equal(10000, disk.GetInt("totalScore"));
        // The unlock flag has to be on disk along with the 10,000 left over; a price without its
        // flag would charge the player for nothing.
        Assert.Equal(1, disk.GetInt("levelChBLOCK1"));
    }

    [Fact]
    public void An_upsell_writes_the_gold_and_the_shield_together()
    {
        using var host = RunHost.Start(options: new HeadlessOptions { DataDirectory = folder });
        GameSettings.Cash = 600;
        GameSettings.shield = 0;
        GameSettings.Save();
        var gui = GuiManager.instance!;
        // Running out of shield opens the window that carries the upsell button; a moment of real
        // time lets it come up before the button is looked for.
        gui.ShieldOut();
        host.RunRealSeconds(0.1f);
        int commits = Store.CommitCount;

        gui.shield!.GetComponentInChildren<UpsellButtonInLevel>()!.OnTouch();

        Assert.Equal(commits + 1, Store.CommitCount);
        using var disk = OnDisk();
        // 600 less 500 leaves 100, and the shield count goes from 0 to 1.
        Assert.Equal(100, disk.GetInt("totalScore"));
        Assert.Equal(1, disk.GetInt("shield"));
    }

    [Fact]
    public void A_repair_writes_the_packs_it_took()
    {
        using var host = RunHost.Start(options: new HeadlessOptions { DataDirectory = folder });
        Keys.keysCount = 3;
        Keys.Save();
        // Full damage brings up the save-me window, where the repair button sits.
        RunHost.Manager.damage = 1f;
        host.RunFrames(2);

        GuiManager.instance!.saveMe!.Transform.Find("Repair/Repair")!.SceneObject.GetComponent<RepairByHealthPacks>()!.OnTouch();

        using var disk = OnDisk();
        // One of the three packs is used. The count is read under both key constants, which have
        // to agree.
        Assert.Equal(2, disk.GetInt(Keys.Key));
        Assert.Equal(2, disk.GetInt(GameSettings.HealthKey));
    }

    [Fact]
    public void An_ability_upgrade_writes_the_level_with_its_price()
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataDirectory = folder });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        GameSettings.Cash = 2000;
        GameSettings.saveScore();
        host.Load(AbilitiesScene.Name);
        host.RunFrames(2);
        var buy = SceneObject.Find("AbilityBuy")!.GetComponent<Buy>()!;
        buy.itemType = itemTypes.Ability;
        buy.itemId = 0;
        // The price is copied in by hand, so it must be taken before buying, while the ability is
        // still at level 0. It is 500 here: 2000 becomes 1500.
        buy.price = GameSettings.abilities[0].priceNext();
        int commits = Store.CommitCount;

        Assert.True(buy.buyIt());

        Assert.Equal(commits + 1, Store.CommitCount);
        using var disk = OnDisk();
        Assert.Equal(1500, disk.GetInt("totalScore"));
        Assert.Equal(1, disk.GetInt(Ability.ShieldDuration + "abilities"));
    }
}
