/*
 * Drives the real menu and a paused run in a headless host by tapping scene objects, then checks
 * the gold, the health packs, the purchase record and the window left open. Menu tests begin in
 * GoldStore, which loads the main menu and taps STORE; pause tests begin in RunHost and tap
 * through the HUD camera. Buying takes two steps: a tap on a shop button opens the overlay panel,
 * and the payout comes with Confirm. Balances are static state, so tests read a value beforehand
 * and assert the difference.
 */
using FourLanes.Game.Economy;

namespace FourLanes.Game.Tests.Economy;

/// <summary>Buying in the real store: the menu's gold store, and a run's More Health window while paused.</summary>
public sealed class StorePurchaseTests
{
    static HeadlessHost Menu()
    {
        // Scenes are registered before Load asks for the menu by its name, and two frames then run
        // so that its objects have started before a test looks them up.
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        return host;
    }

    /// <summary>
    /// Looked up at each use, so that after a second scene load the taps go through the new scene's
    /// camera and not a destroyed one.
    /// </summary>
    static Camera MenuCamera => SceneObject.Find("MenuHudCamera")!.GetComponent<Camera>()!;

    static HeadlessHost GoldStore()
    {
        var host = Menu();
        Store.Tap(host, MenuCamera, SceneObject.Find("STORE")!);
        // Stops here if the tap missed STORE; otherwise the failure would show up later as a
        // missing product button.
        Assert.True(MorePacks.ShopGoldOn);
        return host;
    }

    [Fact]
    public void A_confirmed_pack_pays_once_and_nothing_else_can_be_bought_while_the_panel_is_open()
    {
        using var host = GoldStore();
        var analytics = RecordingAnalytics.Install();
        int cash = GameSettings.Cash;
        var stack = Store.Button("v1_gold_stack");
        Assert.Equal("2.39€", stack.shopItem.priceText!.Text);

        Store.Tap(host, MenuCamera, stack.SceneObject);

        Assert.True(Store.Overlay.IsOpen);
        Assert.Equal("GOLD STACK", Store.PanelText("Product"));
        Assert.Equal("2.39€", Store.PanelText("Price"));
        Assert.Equal("50,000 gold", Store.PanelText("Gives"));
        Assert.Contains("no money is charged", Store.PanelText("Note"));
        // Another product under the panel's dimming is not bought.
        Store.Tap(host, MenuCamera, Store.Button("v1_pocket_change").SceneObject);
        Assert.Equal("GOLD STACK", Store.PanelText("Product"));
        Assert.Equal(cash, GameSettings.Cash);

        // Read with the panel already open, so the difference counts just the commits made by
        // Confirm. The cast is needed because CommitCount belongs to the SQLite store.
        var store = (SqlitePreferenceStore)host.Runtime.Preferences;
        int commits = store.CommitCount;
        Store.TapPanel(host, "Confirm");
        Assert.Equal(cash + 50000, GameSettings.Cash);
        // The record, then the payout with its paid mark: two commits, however many saves the payout makes.
        Assert.Equal(commits + 2, store.CommitCount);
        Assert.False(Store.Overlay.IsOpen);
        Assert.Equal("v1_gold_stack", ShopController.last_bought_item);
        Assert.Contains("monetization.store.complete_purchase.v1_gold_stack", analytics.Events);
        // A second tap where Confirm was pays nothing more.
        Store.TapPanel(host, "Confirm");
        Assert.Equal(cash + 50000, GameSettings.Cash);
        // The stored total must agree with the live balance, which shows that the payout reached
        // the preferences too.
        Assert.Equal(cash + 50000, Prefs.GetInt("totalScore"));
    }

    [Fact]
    public void The_panel_takes_enter_and_escape_before_the_store_does()
    {
        using var host = GoldStore();
        var rig = MainMenuCameraManager.instance!;
        // The id of the camera position at the stores. While the rig's current id equals it the
        // store is still on show; the main screen has id 0.
        int stores = MainMenuControler.instance!.Stores!.id;
        int cash = GameSettings.Cash;

        Store.Tap(host, MenuCamera, Store.Button("v1_gold_stack").SceneObject);
        host.TapKey(FourLanes.Engine.Input.Key.Escape);
        // One Escape must close the panel and go no further. If the store heard the same press,
        // the rig would already be back at id 0.
        host.RunFrames(2);
        Assert.False(Store.Overlay.IsOpen);
        Assert.Equal(stores, rig.current_MenuCamera_id);
        Assert.Equal(cash, GameSettings.Cash);

        Store.Tap(host, MenuCamera, Store.Button("v1_gold_stack").SceneObject);
        // Enter stands for Confirm here. Asking for the same pack again also shows that the
        // cancelled request left nothing behind to block it.
        host.TapKey(FourLanes.Engine.Input.Key.Enter);
        host.RunFrames(2);
        Assert.False(Store.Overlay.IsOpen);
        Assert.Equal(cash + 50000, GameSettings.Cash);
        Assert.Equal(stores, rig.current_MenuCamera_id);

        // Without the panel, Escape leaves the store for the main screen, whose wallet shows the new gold.
        host.TapKey(FourLanes.Engine.Input.Key.Escape);
        host.RunFrames(2);
        Assert.Equal(0, rig.current_MenuCamera_id);
        Assert.False(MorePacks.ShopGoldOn);
        // Invariant formatting writes the number without group separators, so a balance of 50000
        // must read "50000" in the wallet, unlike the "50,000 gold" of the purchase panel.
        Assert.Equal((cash + 50000).ToString(System.Globalization.CultureInfo.InvariantCulture), SceneObject.Find("MainScreen")!.Transform.Find("Gold")!.SceneObject.GetComponent<TextMesh>()!.Text);
    }

    [Fact]
    public void Cancel_pays_nothing_and_closes_the_panel()
    {
        using var host = GoldStore();
        int cash = GameSettings.Cash;
        Store.Tap(host, MenuCamera, Store.Button("v1_gold_safe").SceneObject);
        Store.TapPanel(host, "Cancel");
        Assert.False(Store.Overlay.IsOpen);
        Assert.Equal(cash, GameSettings.Cash);
        Assert.False(GameSettings.IsPaidUser);
        // Ledger ids start at 1, so a next id of 1 means the cancelled purchase was never entered.
        Assert.Equal(1, PurchaseLedger.NextId);
    }

    /// <summary>
    /// Both rows walk the same way: pause, store, product, Cancel, BACK, CONTINUE. They differ in
    /// the window opened and in the shop flag it sets.
    /// </summary>
    [Theory]
    [InlineData("GOLD", "MoreGold", "v1_pocket_change")]
    [InlineData("HEALTH", "MoreHealth", "hp_1")]
    public void The_pause_window_leads_to_a_store_and_back_to_the_still_paused_run(string button, string store, string product)
    {
        using var host = RunHost.Start();
        var gui = GuiManager.instance!;
        var hud = Hud.Camera;
        host.TapKey(Key.Escape);
        // Waits are counted in real seconds because a paused run holds Clock.TimeScale at 0, where
        // scaled time stands still.
        host.RunRealSeconds(0.5f);
        Assert.Equal("PauseMenu", gui.OpenWindowName);

        Store.Tap(host, hud, gui.pauseMenu!.Transform.Find(button)!.SceneObject);
        Assert.Equal(store, gui.OpenWindowName);
        Assert.True(button == "GOLD" ? MorePacks.ShopGoldOn : MorePacks.ShopHealthOn);
        // Its products are on show and can be bought from here.
        Assert.True(Store.Button(product).SceneObject.ActiveInHierarchy);
        Store.Tap(host, hud, Store.Button(product).SceneObject);
        Assert.True(Store.Overlay.IsOpen);
        Store.TapPanel(host, "Cancel");

        var window = button == "GOLD" ? gui.moreGold! : gui.moreHealth!;
        Store.Tap(host, hud, window.Transform.Find("Content/BACK")!.SceneObject);
        Assert.Equal("PauseMenu", gui.OpenWindowName);
        // Assert.False over an "or" demands that both flags are off, whichever store was opened.
        Assert.False(MorePacks.ShopGoldOn || MorePacks.ShopHealthOn);
        // Half a second passes before the check, so a resume that came late, after the store
        // closed, would be caught as well.
        host.RunRealSeconds(0.5f);
        Assert.Equal(0f, Clock.TimeScale);

        Store.Tap(host, hud, gui.pauseMenu!.Transform.Find("CONTINUE")!.SceneObject);
        host.RunRealSeconds(1f);
        Assert.Equal("", gui.OpenWindowName);
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void Health_packs_bought_from_the_save_me_window_while_paused_lead_back_to_it()
    {
        using var host = RunHost.Start();
        var gui = GuiManager.instance!;
        // With no health packs left, the save-me window offers its NoPacks part, whose GET button
        // is the way into the store. The damage set next brings that window up.
        Keys.keysCount = 0;
        RunHost.Manager.damage = 1f;
        host.RunFrames(3);
        Assert.Equal("SaveMe", gui.OpenWindowName);
        // Pauses the run beneath the open window. The time scale of 0 asserted after the payment
        // shows that buying did not resume it.
        GuiManager.FastPause();
        var hud = Hud.Camera;
        int packs = Keys.keysCount;

        Store.Tap(host, hud, gui.saveMe!.Transform.Find("NoPacks/GET")!.SceneObject);
        Assert.Equal("MoreHealth", gui.OpenWindowName);
        Store.Tap(host, hud, Store.Button("hp_2").SceneObject);
        Assert.Equal("MINI BONUS", Store.PanelText("Product"));
        Assert.Equal("3.99€", Store.PanelText("Price"));
        Store.TapPanel(host, "Confirm");
        // Confirm is tapped twice on purpose: the second tap meets a closed panel, so the gain
        // must be 20 packs and not 40.
        Store.TapPanel(host, "Confirm");
        Assert.Equal(packs + 20, Keys.keysCount);
        Assert.Equal(0f, Clock.TimeScale);

        Store.Tap(host, hud, gui.moreHealth!.Transform.Find("Content/BACK")!.SceneObject);
        Assert.Equal("SaveMe", gui.OpenWindowName);
        Assert.False(MorePacks.ShopHealthOn);
    }

    [Fact]
    public void A_scene_load_cancels_an_unconfirmed_purchase_and_a_confirmed_one_stays_paid_once()
    {
        using var host = GoldStore();
        int cash = GameSettings.Cash;
        Store.Tap(host, MenuCamera, Store.Button("v1_pocket_change").SceneObject);
        // Loads the scene with the panel still open. IsBusy must drop as well, or the service
        // would still count the abandoned request as running.
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        Assert.False(Store.Overlay.IsOpen);
        Assert.False(Store.Service.IsBusy);
        Assert.Equal(cash, GameSettings.Cash);

        // The load went back to the main screen, so the store has to be opened again first.
        Store.Tap(host, MenuCamera, SceneObject.Find("STORE")!);
        Store.Tap(host, MenuCamera, Store.Button("v1_pocket_change").SceneObject);
        Store.TapPanel(host, "Confirm");
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        // Had the reload paid the confirmed purchase again, the balance would be cash + 60000. The
        // next id of 2 shows that the purchase cancelled earlier used no ledger number.
        Assert.Equal(cash + 30000, GameSettings.Cash);
        Assert.Equal(2, PurchaseLedger.NextId);
        Assert.Equal("paid", PurchaseLedger.StateOf(1));
    }

    [Fact]
    public void The_gold_list_pages_with_its_arrows()
    {
        using var host = GoldStore();
        var list = MorePacks.instance!.goldList!;
        var next = list.NextButton!;
        Assert.False(list.PreviousButton!.ActiveSelf);
        Assert.True(next.ActiveSelf);
        Assert.True(Store.Button("v1_pocket_change").SceneObject.ActiveSelf);

        Store.Tap(host, MenuCamera, next);

        // One step moves the list's start from 0 to 1, which is already its end, so the arrows
        // swap: next hides and previous appears.
        Assert.Equal(1, list.Start);
        Assert.False(next.ActiveSelf);
        Assert.True(list.PreviousButton.ActiveSelf);
        Assert.Contains(SceneObject.FindAll<ShopButton>(), b => b.shopItem.remoteName == "v1_gold_vault");
        // A button paged off the list drops out of the search results, so its absence proves that
        // it is hidden.
        Assert.DoesNotContain(SceneObject.FindAll<ShopButton>(), b => b.shopItem.remoteName == "v1_pocket_change");
    }
}
