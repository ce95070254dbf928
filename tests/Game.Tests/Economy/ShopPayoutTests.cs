/*
 * Reports purchases straight to OnConsumeMethods.Consume, without the store's panels, and checks
 * what each product pays, saves and sends to analytics. Two tables feed the theories: one lists
 * goods per product and the other the purchase events in order. The remaining tests cover an
 * unknown product and the product dictionary itself. Balances are compared as differences from a
 * value noted just before the purchase.
 */
using FourLanes.Game.Economy;
using FourLanes.Game.Economy.Shop;

namespace FourLanes.Game.Tests.Economy;

/// <summary>What each product pays when a purchase of it is reported.</summary>
public sealed class ShopPayoutTests
{
    /// <summary>
    /// One row for each of the 13 products in the shop dictionary. The last column also tells
    /// whether a mystery box is reported, because the secret items come with the box. A new product
    /// needs a row here and a higher count in the dictionary test below.
    /// </summary>
    public static TheoryData<string, int, int, int, bool> Payouts => new()
    {
        // product, gold, health packs, coin doubler, every secret item
        { "v1_pocket_change", 30000, 0, 0, false },
        { "v1_gold_stack", 50000, 0, 0, false },
        { "v1_trunk_full_of_gold", 125000, 0, 0, false },
        { "v1_gold_safe", 250000, 0, 0, false },
        // 500,000 and the mystery box's 100,000; the 30 keys are not paid.
        { "v1_gold_trailer", 600000, 0, 0, true },
        { "v1_gold_vault", 1100000, 0, 0, true },
        { "double_1", 0, 0, 1, false },
        { "mb", 100000, 0, 0, true },
        { "smart_deal", 100000, 15, 1, true },
        { "remove_ads", 0, 1, 0, false },
        { "hp_1", 0, 8, 0, false },
        { "hp_2", 0, 20, 0, false },
        { "hp_3", 0, 50, 0, false },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void Each_product_pays_its_table_row_and_marks_a_paying_user_with_the_shop_plates(string product, int gold, int health, int doubler, bool secrets)
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(LevelsManager.MainMenuName);
        var analytics = RecordingAnalytics.Install();
        // Noted after the menu has loaded, because the menu can add gifts of its own.
        int cash = GameSettings.Cash, packs = Keys.keysCount;
        // Forced to 0 so that the check after the purchase can tell whether the payout switched it
        // on.
        GameSettings.phantomON = 0;

        Assert.True(OnConsumeMethods.Consume(product));

        Assert.Equal(cash + gold, GameSettings.Cash);
        Assert.Equal(packs + health, Keys.keysCount);
        Assert.Equal(doubler, GameSettings.doublePack);
        int secret = secrets ? 1 : 0;
        // The five values move together: all 1 with a mystery box, all 0 without. Comparing them
        // as arrays shows the whole set when one differs.
        Assert.Equal(new[] { secret, secret, secret, secret, secret }, new[] { GameSettings.phantom, GameSettings.likeASir, GameSettings.likeASirON, GameSettings.tooth, GameSettings.toothON });
        // The phantom's switch is the carousel's business.
        Assert.Equal(0, GameSettings.phantomON);
        Assert.True(GameSettings.IsPaidUser);
        // Plates 20 to 24 are opened by any of these purchases, even one that pays no gold.
        for (int id = 20; id <= 24; id++) Assert.True(LicensePlatesManager.Get(id)!.acces);
        // Checked in both directions, so a product without a box must not report one.
        Assert.Equal(secrets, analytics.Currencies.Contains(("mystery box", 1)));

        // All of it is on disk at once.
        host.Runtime.Preferences.DropUnsaved();
        Assert.Equal(cash + gold, Prefs.GetInt("totalScore"));
        Assert.Equal(doubler, Prefs.GetInt("DoublePack"));
        Assert.Equal(secret, Prefs.GetInt("toothON"));
        Assert.Equal(1, Prefs.GetInt("buyed"));
    }

    /// <summary>
    /// Expected events in the order they are sent. One health purchase sends three, from three
    /// different groups, while the coin doubler sends none.
    /// </summary>
    public static TheoryData<string, string[]> PurchaseEvents => new()
    {
        { "v1_pocket_change", new[] { "roadblock.crash.buy_gold" } },
        // The trailer's mystery box reports itself; its gold only as gold.
        { "v1_gold_trailer", new[] { "upsell.mysterybox.buy_hard", "roadblock.crash.buy_gold" } },
        // No gold of its own: the mystery box and the health packs only.
        { "smart_deal", new[] { "upsell.mysterybox.buy_hard", "roadblock.crash.buy_health_hard", "monetization.buy_health_hard", "upsell.powerup.health.buy_hard" } },
        { "hp_1", new[] { "roadblock.crash.buy_health_hard", "monetization.buy_health_hard", "upsell.powerup.health.buy_hard" } },
        { "double_1", Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(PurchaseEvents))]
    public void A_purchase_after_a_crash_reports_what_it_paid(string product, string[] events)
    {
        using var host = new HeadlessHost();
        var analytics = RecordingAnalytics.Install();
        // This value becomes the middle of the event name, as in roadblock.crash.buy_gold, so it
        // has to be set before the purchase is reported.
        SWRVE_EventsManager.last_roadblock = "crash";
        ShopController.last_bought_item = product;

        OnConsumeMethods.Consume(product);

        // Keeps just the buying events, since others may be sent as well. The second condition is
        // needed because "not_buy_" also contains "buy_". The order is compared too.
        Assert.Equal(events, analytics.Events.Where(e => e.Contains("buy_", StringComparison.Ordinal) && !e.Contains("not_buy", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_unknown_product_pays_nothing_but_is_still_heard_as_a_purchase()
    {
        using var host = new HeadlessHost();
        // The purchase is announced through a ShopController in the scene, so one is created for
        // the callback to be heard.
        var shop = new SceneObject("Shop").AddComponent<ShopController>();
        int heard = 0;
        shop.OnAnyPurchace = () => heard++;
        int cash = GameSettings.Cash, packs = Keys.keysCount;

        Assert.False(OnConsumeMethods.Consume("v1_gold_heap"));

        // Heard once although Consume returned false: the callback means that a purchase was
        // reported, not that it paid, so a listener must not take it as proof of a payout.
        Assert.Equal(1, heard);
        Assert.Equal(cash, GameSettings.Cash);
        Assert.Equal(packs, Keys.keysCount);
        Assert.False(GameSettings.IsPaidUser);
    }

    [Fact]
    public void The_table_lists_every_product_once_with_its_tier_and_keys_only_in_the_reward_record()
    {
        var all = ShopDictionaries.shopDictionary_ForCurrentVersion;
        Assert.Equal(13, all.Count);
        // Six entries are gold packs of the first version; the other seven are the entries shared
        // by all versions.
        Assert.Equal(6, ShopDictionaries.onPurchaseV1.Count);
        // The all-versions entries come first.
        Assert.Equal("double_1", all.Keys.First());
        foreach (var entry in all.Values) Assert.NotNull(entry.price);
        var trailer = all["v1_gold_trailer"];
        Assert.Equal(500000, trailer.GoldAmount);
        Assert.Equal(1, trailer.MysteryAmount);
        // The 30 keys stay in the reward record, but the description leaves them out because the
        // payout does not give them. The player is therefore not told of something that never
        // arrives.
        Assert.Contains(("keys", 30L), trailer.iapRewards.Items);
        Assert.DoesNotContain("keys", trailer.Describe());
        Assert.Equal("15.99€", trailer.price!.euro);
        Assert.Equal("19.99$", trailer.price.dolar);
    }
}
