/*
 * Checks the shop's display and pricing rules on small scenes built by hand, and loads the full
 * menu just for the promotional purchase. List makes a paged StoreList; Shelf makes a scene with
 * one ShopButton, whose product, date and preparation the test picks. Dates come from the host's
 * clock, which is set before the buttons and packs start, since they settle their promotion from
 * the day of the year at that point. Objects made by hand are mostly created inactive, given their
 * fields and then activated, so that they start with everything in place.
 */
using FourLanes.Game.Economy;
using FourLanes.Game.Economy.Shop;
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Economy;

/// <summary>The store's shelves: paging, impressions, promotions by day, gold packs and the mystery box price.</summary>
public sealed class StoreShelfTests
{
    /// <summary>A paged list of <paramref name="buttons"/> spaced 0.1 apart, with its arrows.</summary>
    static StoreList List(int buttons)
    {
        var parent = new SceneObject("Page");
        // Inactive until the end, so StoreList starts with its end marker, buttons and arrows
        // already set. The buttons hang on the parent instead, so whether they are active is up to
        // the list alone.
        var holder = SceneObject.CreateInactive("List", parent.Transform);
        var aim = new SceneObject("AimEnd", parent.Transform);
        // The marker's offset gives the step between rows: button 2 on the first page sits at 2 ×
        // -0.1 = -0.2.
        aim.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        var list = holder.AddComponent<StoreList>();
        list.AimEnd = aim.Transform;
        for (int i = 0; i < buttons; i++) list.ButtonList.Add(new SceneObject("B" + i, parent.Transform));
        list.PreviousButton = new SceneObject("Previous", parent.Transform);
        list.NextButton = new SceneObject("Next", parent.Transform);
        holder.SetActive(true);
        return list;
    }

    /// <summary>
    /// Indices of the buttons whose own active flag is on, in list order, ready to compare with an
    /// expected page.
    /// </summary>
    static int[] Shown(StoreList list) =>
        Enumerable.Range(0, list.ButtonList.Count).Where(i => list.ButtonList[i].ActiveSelf).ToArray();

    [Fact]
    public void Seven_buttons_page_five_at_a_time_and_stop_at_the_last()
    {
        using var host = new HeadlessHost();
        var list = List(7);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Shown(list));
        Assert.True(list.NextButton!.ActiveSelf);
        Assert.False(list.PreviousButton!.ActiveSelf);
        Assert.Equal(-0.2f, list.ButtonList[2].Transform.LocalPosition.Y, 4);

        list.Next();
        // Next moves by one button, not by a whole page, and the new first button takes the top
        // place at Y 0.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, Shown(list));
        Assert.Equal(0f, list.ButtonList[1].Transform.LocalPosition.Y, 4);
        list.Next();
        Assert.Equal(new[] { 2, 3, 4, 5, 6 }, Shown(list));
        Assert.False(list.NextButton.ActiveSelf);
        // The start cannot pass 7 - 5 = 2, so a third Next must leave the page as it is.
        list.Next();
        Assert.Equal(new[] { 2, 3, 4, 5, 6 }, Shown(list));
        Assert.True(list.PreviousButton.ActiveSelf);

        // From start 2, two calls lead back to 0 and the other two must do nothing.
        for (int i = 0; i < 4; i++) list.Previous();
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Shown(list));
        Assert.False(list.PreviousButton.ActiveSelf);
    }

    [Fact]
    public void Three_buttons_fit_one_page_and_never_move()
    {
        using var host = new HeadlessHost();
        var list = List(3);
        // Three buttons leave no further page, so Next must keep the start at 0 and neither arrow
        // may show.
        list.Next();
        Assert.Equal(0, list.Start);
        Assert.Equal(new[] { 0, 1, 2 }, Shown(list));
        Assert.False(list.NextButton!.ActiveSelf);
        Assert.False(list.PreviousButton!.ActiveSelf);
    }

    /// <summary>A bare scene with a flat camera and one shop button at the centre of its view.</summary>
    static (HeadlessHost Host, ShopButton Button) Shelf(string product, DateTime? day = null, Action? before = null)
    {
        var host = new HeadlessHost();
        if (day != null) host.Runtime.Clock.SetNow(day.Value);
        // Runs once the host exists but before the scene loads, so a test can install a recorder
        // or change a product's entry before the button reads it.
        before?.Invoke();
        host.Runtime.Scenes.Register("shelf", _ =>
        {
            SceneBasics.FlatCamera("Camera", Color.Black);
            new SceneObject("Shop").AddComponent<ShopController>();
            var page = new SceneObject("Page");
            page.Layer = GameLayers.Hud;
            StoreBuilder.Row(page.Transform, product, Vector2.Zero).SceneObject.SetActive(true);
        });
        host.Load("shelf");
        host.RunFrames(1);
        // The host is handed over undisposed; each caller takes it with a using declaration.
        return (host, SceneObject.FindFirst<ShopButton>()!);
    }

    [Fact]
    public void A_button_reports_one_impression_each_time_it_comes_into_view()
    {
        // Assigned inside the callback, so the recorder is already listening when the button first
        // comes into view.
        RecordingAnalytics analytics = null!;
        var (host, button) = Shelf("hp_1", before: () => analytics = RecordingAnalytics.Install());
        using var _ = host;
        int Views() => analytics.Events.Count(e => e == "monetization.store.viewed.hp_1");
        host.RunFrames(3);
        Assert.Equal(1, Views());
        // Thirty more frames in view add nothing: an impression counts a coming into view, not a
        // frame spent there.
        host.RunFrames(30);
        Assert.Equal(1, Views());

        // Out of the camera's view and back.
        button.Transform.LocalPosition = new Vector3(5f, 0, 0);
        host.RunFrames(3);
        button.Transform.LocalPosition = Vector3.Zero;
        host.RunFrames(3);
        Assert.Equal(2, Views());

        // Hidden by its list and shown again.
        button.SceneObject.SetActive(false);
        host.RunFrames(2);
        button.SceneObject.SetActive(true);
        host.RunFrames(3);
        Assert.Equal(3, Views());
        // The stored count, kept under a key that ends in the product id, must match the three
        // events sent.
        Assert.Equal(3, Prefs.GetInt("showItemCounthp_1"));
    }

    /// <summary>
    /// Each interval is tried against day + promotionDay, here 3. Day 3 gives 6, a multiple of
    /// neither 5 nor 10, so the promotion is off. An interval of 0 has to be passed over, as a
    /// remainder by 0 would throw. The last row is on just because the promotion is forced.
    /// </summary>
    [Theory]
    // 2 January is day 2: (2 + 3) is a multiple of 5.
    [InlineData(2, new[] { 5, 10 }, false, true)]
    [InlineData(3, new[] { 5, 10 }, false, false)]
    // (7 + 3) is a multiple of 10 and of 5.
    [InlineData(7, new[] { 10 }, false, true)]
    [InlineData(3, new[] { 0, -5 }, false, false)]
    [InlineData(3, new[] { 0 }, true, true)]
    public void A_promotion_runs_on_its_days_of_the_year(int day, int[] intervals, bool forceAll, bool on)
    {
        // AddDays(day - 1) turns a day of the year into its date. The hour is 18:00, so six hours
        // remain until midnight, which is what the timer must show.
        var (host, button) = Shelf("hp_1", new DateTime(2026, 1, 1, 18, 0, 0).AddDays(day - 1), () =>
        {
            ShopDictionaries.Find("hp_1")!.promotion = new ShopEntry.Promotion { promotionDay = 3, promotionIntervals = intervals };
        });
        using var _ = host;
        if (forceAll)
        {
            ShopController.instance!.forcePromotionAll = true;
            // The button made its decision at load, before the flag was set, so it has to decide
            // again.
            button.shopItem.Init();
        }
        Assert.Equal(on, button.shopItem.promotionOn);
        Assert.Equal(on ? "hp_1_sp50" : "hp_1", button.shopItem.remoteProduct);
        Assert.Equal(on, button.shopItem.promotionPriceText!.Transform.Parent!.SceneObject.ActiveSelf);
        if (!on) return;
        host.RunFrames(1);
        Assert.Equal("6h 0m 0s ", button.shopItem.promotionTimer!.Text);
        Assert.Equal("2.39€", button.shopItem.promotionPriceText.Text);
    }

    [Fact]
    public void Promotion_settings_without_a_day_are_refused_with_a_log_line()
    {
        int errors = 0;
        var (host, button) = Shelf("hp_1", new DateTime(2026, 1, 2), () =>
        {
            // Counted inside the callback, after the host has started, so that just the lines
            // logged from the scene load onwards are compared.
            errors = Log.ErrorCount;
            ShopDictionaries.Find("hp_1")!.promotion = new ShopEntry.Promotion { promotionDay = 0 };
        });
        using var _ = host;
        Assert.False(button.shopItem.promotionOn);
        Assert.Equal(errors + 1, Log.ErrorCount);
    }

    [Fact]
    public void A_promotional_purchase_is_recorded_and_paid_under_its_plain_id()
    {
        // Declared before the host and so disposed after it: the host lets go of its save before
        // the folder is cleaned up.
        using var folder = new SaveFolder();
        using var host = folder.Open();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        // Just the day is set, so the entry's own default intervals apply. On 2 January the sum is
        // 2 + 3 = 5, and the _sp50 id asserted below shows that the promotion is on.
        ShopDictionaries.Find("hp_1")!.promotion = new ShopEntry.Promotion { promotionDay = 3 };
        host.Runtime.Clock.SetNow(new DateTime(2026, 1, 2, 12, 0, 0));
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        MorePacks.ShowMoreHealth(null);
        host.RunFrames(2);
        var button = Store.Button("hp_1");
        Assert.Equal("hp_1_sp50", button.shopItem.remoteProduct);
        int packs = Keys.keysCount;

        // Touch and confirmation are called directly, without taps, because this test is about the
        // ids and the payout and not about the panel.
        button.OnTouch();
        Store.Service.Confirm();

        Assert.Equal(packs + 8, Keys.keysCount);
        // The button asked for hp_1_sp50, yet the ledger row must hold the plain hp_1.
        Assert.Equal("hp_1", PurchaseLedger.ProductOf(1));
        Assert.Equal("hp_1", ShopController.last_bought_item);
    }

    [Fact]
    public void A_button_for_an_unknown_product_shows_no_price_and_sells_nothing()
    {
        int errors = 0;
        var (host, button) = Shelf("v1_gold_heap", before: () => errors = Log.ErrorCount);
        using var _ = host;
        Assert.Equal(errors + 1, Log.ErrorCount);
        Assert.Equal("", button.shopItem.priceText!.Text);
        button.OnTouch();
        // The cast holds as long as a recording service is installed; its empty request list shows
        // that the touch never got as far as asking for a purchase.
        Assert.Empty(((RecordingPurchaseService)Purchases.Service).Requests);
    }

    /// <summary>
    /// The rows fit one rule: day + dayB + dayOffset must be a multiple of dayA. For day 4 that is
    /// 4 + 3 + 0 = 7, on sale; for day 5 it is 8, not on sale. For day 366 it is 366 + 571 + 205 =
    /// 1142, twice 571. A dayA of 0 or below means no sale, and 0 must not end in a division.
    /// </summary>
    [Theory]
    // 31 December of a leap year is day 366: 366 + 205 = 571.
    [InlineData(2024, 366, 571, 571, 205, true)]
    [InlineData(2024, 365, 571, 571, 205, false)]
    [InlineData(2026, 4, 7, 3, 0, true)]
    [InlineData(2026, 5, 7, 3, 0, false)]
    [InlineData(2026, 5, 0, 571, 0, false)]
    [InlineData(2026, 5, -5, 571, 0, false)]
    public void A_gold_pack_is_on_sale_on_its_days(int year, int day, int dayA, int dayB, int dayOffset, bool on)
    {
        using var host = new HeadlessHost();
        host.Runtime.Clock.SetNow(new DateTime(year, 1, 1).AddDays(day - 1));
        // The pack is never given this badge, so the badge must follow the sale without a direct
        // link between them.
        var badge = new SceneObject("Badge").AddComponent<SpecialOfferVisable>();
        var o = SceneObject.CreateInactive("Pack");
        var pack = o.AddComponent<goldPack>();
        pack.dayA = dayA;
        pack.dayB = dayB;
        pack.dayOffset = dayOffset;
        pack.isPromotable = true;
        pack.promotion = new SceneObject("Sale", o.Transform);
        o.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(on, pack.promotionOn);
        Assert.Equal(on, badge.SceneObject.ActiveSelf);
        Assert.Equal(on, pack.promotion.ActiveSelf);
    }

    [Fact]
    public void A_gold_pack_hands_over_gold_or_health_packs_only_when_bought()
    {
        using var host = new HeadlessHost();
        var o = SceneObject.CreateInactive("Pack");
        var pack = o.AddComponent<goldPack>();
        pack._value = 5000;
        o.SetActive(true);
        host.RunFrames(2);
        int cash = GameSettings.Cash, packs = Keys.keysCount;
        // Two frames have passed with the pack active, so a balance of 0 shows that its mere
        // presence pays nothing.
        Assert.Equal(0, cash);

        pack.buy();
        Assert.Equal(5000, GameSettings.Cash);
        // KeyPack switches what the same pack hands over: the second buy adds health packs, and
        // the stored gold stays at 5000.
        pack.KeyPack = true;
        pack.buy();
        Assert.Equal(packs + goldPack.KeyPackCount, Keys.keysCount);
        Assert.Equal(5000, Prefs.GetInt("totalScore"));
    }

    [Theory]
    [InlineData(Currencies.Euro, "9.99€")]
    [InlineData(Currencies.Dolar, "11.99$")]
    public void The_mystery_box_shows_its_tier_price_in_the_players_currency(Currencies currency, string expected)
    {
        using var host = new HeadlessHost();
        // Chosen before the box is activated, so its texts are first written in this currency.
        GameSettings.currency = currency;
        var o = SceneObject.CreateInactive("MB");
        var mb = o.AddComponent<buyMB>();
        mb.price = new SceneObject("Price", o.Transform).AddComponent<TextMesh>();
        mb.promotionPrice = new SceneObject("Promotion", o.Transform).AddComponent<TextMesh>();
        o.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(expected, mb.price.Text);
        Assert.Equal(expected, mb.promotionPrice.Text);
    }
}
