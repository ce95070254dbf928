/*
 * Checks the names, order and payloads of the events that the store sends. AnalyticsHosts.Start
 * hands out a recording client whose Calls list holds events, currency reports and user updates in
 * one sequence, while Events and UserUpdates give those kinds separately. Tests call Clear after
 * their set-up so that earlier traffic stays out of the comparison, yet the game state behind it
 * remains: the last crash, the store entered and the counters in Prefs still shape what is sent
 * next. The later tests place items before a camera and let VisibilityCheck decide when one has
 * been seen.
 */
using FourLanes.Game.Scenes.Parts;
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Tests.Analytics;

/// <summary>The store's vocabulary: pages, items seen and tapped, purchases paid out.</summary>
public class StoreEventTests
{
    [Fact]
    public void Entering_the_gold_store_reports_five_events_and_counts_the_visits()
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        for (int visit = 1; visit <= 2; visit++)
        {
            // Empties the recorder but not the visit counter, which lives in Prefs, so the user
            // attribute reads 1 on the first pass and 2 on the second.
            analytics.Clear();
            SWRVE_EventsManager.EnterToStore("gold_store");
            Assert.Equal(new[]
            {
                "monetization.store.gold_store.enter", "monetization.store.some_store.enter",
                "monetization.store.main_menu.gold_store.enter", "monetization.store.main_menu.some_store.enter",
                "ui.main_menu.gold_store.enter", "user {number_of_times_entered_to_store_gold_store: " + visit + "}",
            }, analytics.Calls);
        }
        Assert.Equal(2, Prefs.GetInt("storeenteredgold_store"));
    }

    [Fact]
    public void Backing_out_of_smartest_deals_reports_the_exits_without_counting()
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        analytics.Clear();
        SWRVE_EventsManager.ExitFromStore("smartest_deals");
        // The same five names as on entering, with exit for enter, and no user update after them.
        Assert.Equal(new[]
        {
            "monetization.store.smartest_deals.exit", "monetization.store.some_store.exit",
            "monetization.store.main_menu.smartest_deals.exit", "monetization.store.main_menu.some_store.exit",
            "ui.main_menu.smartest_deals.exit",
        }, analytics.Calls);
    }

    [Fact]
    public void A_gold_purchase_after_a_crash_is_reported_against_it_and_the_first_one_records_where_the_player_was()
    {
        using var host = AnalyticsHosts.Start(out var analytics, before: () => GameSettings.Cash = 700);
        // The crash and the store visit come before Clear because later calls depend on them: the
        // first gives roadblock.crash.buy_gold, the second puts gold_store into the last purchase
        // event.
        SWRVE_EventsManager.Crash();
        SWRVE_EventsManager.EnterToStore("gold_store");
        analytics.Clear();
        SWRVE_EventsManager.ItemViewedInStore("v1_gold_stack");
        SWRVE_EventsManager.StartPurchase("v1_gold_stack");
        // The setter itself reports the currency, and it reports the rise of 50000, not the new
        // balance, which also holds the earlier gold.
        GameSettings.Cash += 50000;
        SWRVE_EventsManager.BuyGold();
        SWRVE_EventsManager.CompletePurchase("v1_gold_stack");

        // Cut at eight because the user update of a first purchase follows; it is checked on its
        // own below.
        Assert.Equal(new[]
        {
            "monetization.store.viewed.v1_gold_stack", "monetization.store.start_purchase.v1_gold_stack",
            "monetization.store.start_purchase_something", "currency gold 50000", "roadblock.crash.buy_gold",
            "monetization.store.complete_purchase.v1_gold_stack", "monetization.store.buy_something",
            "monetization.store.main_menu.gold_store.buy_something",
        }, analytics.Calls.Take(8));
        Assert.Equal("v1_gold_stack", analytics.PayloadOf("monetization.store.start_purchase_something")!["productId"]);
        Assert.Equal(new[] { "returning_user", "productId" }, analytics.PayloadOf("monetization.store.buy_something")!.Keys);
        Assert.Null(analytics.PayloadOf("monetization.store.main_menu.gold_store.buy_something"));
        var first = Assert.Single(analytics.UserUpdates);
        // The menu's start gifts may have paid too: the gold is what the player held at the purchase.
        Assert.Equal(GameSettings.Cash.ToString(System.Globalization.CultureInfo.InvariantCulture), first["gold_when_first_purchased_v1_gold_stack"]);
        // The key's spelling and its missing underscore are part of the reported name, so they
        // have to stay as they are to match.
        Assert.Equal("2", first["number_of_sessions_when_first_purcahsedv1_gold_stack"]);
        Assert.Equal(6, first.Count);

        // A repeat of the same product must leave the first-purchase attributes alone and send
        // just the time of the latest one.
        analytics.Clear();
        SWRVE_EventsManager.CompletePurchase("v1_gold_stack");
        Assert.Equal(new[] { "last_time_when_purchased_v1_gold_stack" }, analytics.UserUpdates.Single().Keys);
    }

    [Fact]
    public void Health_packs_bought_after_a_crash_and_a_mystery_box()
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        SWRVE_EventsManager.Crash();
        // The crash alone is not enough for the road block event: this entry must name an item, as
        // the "none" case further down shows.
        Prefs.SetString("last_bought_item", "hp_1");
        analytics.Clear();
        SWRVE_EventsManager.BuyHealth_HardCurrency("hp_1");
        SWRVE_Currencies.MysteryBox();
        SWRVE_EventsManager.BuyMysteryBox();
        Assert.Equal(new[]
        {
            "roadblock.crash.buy_health_hard", "monetization.buy_health_hard", "upsell.powerup.health.buy_hard",
            "currency mystery box 1", "upsell.mysterybox.buy_hard",
        }, analytics.Calls);
        Assert.Equal("hp_1", analytics.PayloadOf("roadblock.crash.buy_health_hard")!["productId"]);
        Assert.Equal("hp_1", analytics.PayloadOf("monetization.buy_health_hard")!["productId"]);

        // Nothing bought yet: no road block event.
        Prefs.SetString("last_bought_item", "none");
        analytics.Clear();
        SWRVE_EventsManager.BuyHealth_HardCurrency("hp_1");
        Assert.Equal("monetization.buy_health_hard", analytics.Events[0]);
    }

    [Fact]
    public void Unlocking_an_endless_level_without_and_with_the_gold()
    {
        using var host = AnalyticsHosts.Start(out var analytics, before: () => GameSettings.Cash = 100);
        var unlock = new SceneObject("Unlock").AddComponent<UnlockLevel>();
        LevelsManager.CurrentMode = LevelMode.Endless;
        LevelsManager.currentEndlessLevelId = 1;
        analytics.Clear();
        Assert.False(unlock.TryUnlock());
        Assert.Equal(new[] { "ui.main_menu.endless_level_2.clicked", "ui.main_menu.need_more_cash.enter" }, analytics.Calls);

        // Exactly the price, so the test covers the boundary where the gold just suffices. It is
        // set before Clear to keep its own currency report out of the list.
        GameSettings.Cash = UnlockLevel.Price(1);
        analytics.Clear();
        Assert.True(unlock.TryUnlock());
        // Spending shows up as a currency report of 0, unlike a gain, which carries its size.
        Assert.Equal(new[] { "currency gold 0", "ui.main_menu.endless_level_2.unlocked" }, analytics.Calls);
    }

    /// <summary>What the store's item button does with its check: steps it each frame, taps through it.</summary>
    sealed class ItemButton : Behaviour
    {
        public string remoteName = "";
        public VisibilityCheck? check;
        /// <summary>
        /// Made on the first frame and not at construction, because remoteName is assigned after
        /// AddComponent returns.
        /// </summary>
        protected override void OnFirstFrame() => check = new VisibilityCheck(this, remoteName);
        protected override void OnFrame() => check?.Step();
        /// <summary>
        /// One more step on the way out lets the check notice that the item has gone. The check is
        /// still null if the button is disabled before its first frame.
        /// </summary>
        protected override void OnDisabled() => check?.Step();
    }

    [Fact]
    public void A_store_list_paged_out_of_view_and_back_reports_one_view_each_time()
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        var camera = SceneBasics.FlatCamera("StoreCamera", Color.Black);
        camera.Depth = 50;
        var list = new SceneObject("StoreList");
        // Far below the menu, with the camera moved to the same height, so that nothing else gets
        // into this view.
        list.Transform.Position = new Vector3(0, -500, 0);
        camera.Transform.Position = new Vector3(0, -500, -10);
        var names = new[] { "v1_gold_stack", "hp_1", "mb" };
        for (int i = 0; i < names.Length; i++)
        {
            var item = new SceneObject(names[i], list.Transform);
            // Places the three items at x = -0.4, 0 and 0.4, all within view together.
            item.Transform.LocalPosition = new Vector3((i - 1) * 0.4f, 0, 0);
            HudLook.Panel(item.Transform, "Panel", new Vector2(0.3f, 0.3f));
            item.AddComponent<ItemButton>().remoteName = names[i];
        }
        host.RunFrames(3);
        Assert.Equal(3, analytics.Events.Count(e => e.StartsWith("monetization.store.viewed.", StringComparison.Ordinal)));
        analytics.Clear();

        for (int page = 0; page < 2; page++)
        {
            // Moving the parent carries the whole row out of view without disabling anything, so
            // the check has to notice by position.
            list.Transform.Position = new Vector3(5, -500, 0);
            host.RunFrames(3);
            // Leaving reports nothing and coming back reports three. The count therefore goes 0, 3
            // on the first page and 3, 6 on the second.
            Assert.Equal(page * 3, analytics.Events.Count);
            list.Transform.Position = new Vector3(0, -500, 0);
            host.RunFrames(3);
            Assert.Equal(page * 3 + 3, analytics.Events.Count);
        }
        foreach (var name in names)
        {
            Assert.Equal(2, analytics.Events.Count(e => e == "monetization.store.viewed." + name));
            // One more than the events counted above, since the first sighting came before Clear
            // while Prefs kept it.
            Assert.Equal(3, Prefs.GetInt("showItemCount" + name));
        }

        list.Transform.Find("hp_1")!.SceneObject.GetComponent<ItemButton>()!.check!.OnClick();
        Assert.Equal(1, Prefs.GetInt("showItemClickedhp_1"));
        // Second from the end, because the general start_purchase_something event follows the one
        // that names the product.
        Assert.Equal("monetization.store.start_purchase.hp_1", analytics.Events[^2]);
    }

    [Fact]
    public void An_item_with_no_active_renderer_is_never_seen()
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        var item = new SceneObject("Hidden");
        var look = HudLook.Panel(item.Transform, "Panel", new Vector2(0.3f, 0.3f));
        look.SetActive(false);
        var button = item.AddComponent<ItemButton>();
        button.remoteName = "hidden";
        host.RunFrames(2);
        // The check looked for its renderer when it was made, while the panel was off. Switching
        // the panel on later does not make it look again, so the item stays unseen.
        look.SetActive(true);
        host.RunFrames(3);
        Assert.Null(button.check!.renderer);
        Assert.DoesNotContain("monetization.store.viewed.hidden", analytics.Events);
    }
}
