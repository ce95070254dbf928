/*
 * Plays the upgrade screens through taps on the menu camera and checks what they show against what
 * is stored. Screens loads the scene after a callback has set gold, levels or counts, because
 * panels and offers take their first look from that state. A tap on an upgrade or an offer fills a
 * Buy panel with an item and a price, and that panel shows either its acceptance or its
 * too-expensive view; its BUY button then charges and delivers. Two tests skip the tapping and use
 * a bare Buy, to show that it works without the scene's own panels.
 */
using FourLanes.Game.Economy;
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Economy;

/// <summary>The menu's upgrade screens: the ability panels with their stars and prices, and the fill-up offers.</summary>
public sealed class UpgradeScreenTests
{
    /// <summary>The upgrade screens, after <paramref name="before"/> set up the stored state.</summary>
    static HeadlessHost Screens(Action? before = null)
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        // Runs between creating the host and loading the scene: the settings exist by now, and the
        // panels have not read them yet.
        before?.Invoke();
        host.Load(AbilitiesScene.Name);
        host.RunFrames(2);
        return host;
    }

    static void Tap(HeadlessHost host, SceneObject target) => WindowTap.TapOn(host, target, "MenuCamera");

    static SceneObject Screen => SceneObject.Find(AbilitiesBuilder.AbilitiesName)!;
    static SceneObject Offers => SceneObject.Find(AbilitiesBuilder.OffersName)!;
    /// <summary>
    /// The index in the object's name counts from 0 and matches the position in
    /// GameSettings.abilities, so Panel(1) and abilities[1] belong together.
    /// </summary>
    static AbillityPanel Panel(int index) => Screen.Transform.Find("Ability_" + index)!.SceneObject.GetComponent<AbillityPanel>()!;
    static Buy AbilityBuy => Screen.Transform.Find("AbilityBuy")!.SceneObject.GetComponent<Buy>()!;
    static Buy PackBuy => Offers.Transform.Find("PackBuy")!.SceneObject.GetComponent<Buy>()!;

    static int LitStars(AbillityPanel panel)
    {
        int lit = 0;
        foreach (var star in panel._stars!.stars_objects)
        {
            Assert.NotNull(star);
            // A lit star is told by its texture offset, since lit and unlit stars are both present
            // as objects. Empty places in the array fail the test above instead of being skipped.
            if (star!.GetComponentInChildren<MeshRenderer>()!.Material!.TextureOffset.X > 0.25f) lit++;
        }
        return lit;
    }

    /// <summary>
    /// Levels count from 0 and the first star is lit from the start, so level 0 shows one star and
    /// level 4 shows five.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    public void A_panel_lights_a_star_per_level_and_prices_the_next(int level, int lit)
    {
        using var host = Screens(() => GameSettings.FindAbility(Ability.NitroCapacity)!.level = level);
        var panel = Panel(1);
        var ability = GameSettings.abilities[1];
        Assert.Equal(Ability.NitroCapacity, panel.name!.Text);
        Assert.Equal(ability.stringA(), panel.stringA!.Text);
        Assert.Equal(lit, LitStars(panel));
        Assert.Equal(stars.Count, panel._stars!.Transform.ChildCount);
        bool last = level == ability.count() - 1;
        // The last level has no next price, so the lookup at level + 1 is made for the lower
        // levels alone and the label must be empty otherwise.
        Assert.Equal(last ? "" : ability.price[level + 1].ToString(), panel.price!.Text);
        Assert.Equal(!last, panel.priceSymbol!.ActiveSelf);
        Assert.Equal(!last, panel.isNext());

        Tap(host, panel.Transform.Find("UPGRADE")!.SceneObject);
        // At the last level there is nothing to buy: no buy panel.
        Assert.Equal(!last, AbilityBuy.panel!.ActiveSelf);
        if (!last) Assert.Equal(ability.price[level + 1], AbilityBuy.price);
    }

    [Fact]
    public void Buying_an_upgrade_raises_the_level_once_and_charges_once()
    {
        // Gold for several upgrades, so that a second charge would go through and be seen: 9500
        // must remain, the first price of 500 taken once.
        using var host = Screens(() => GameSettings.Cash = 10000);
        var panel = Panel(0);
        Tap(host, panel.Transform.Find("UPGRADE")!.SceneObject);
        Assert.True(AbilityBuy.acceptation!.ActiveSelf);
        Assert.Equal("500", AbilityBuy.priceACC_textmesh!.GetComponent<TextMesh>()!.Text);
        var confirm = AbilityBuy.acceptation.Transform.Find("BUY")!.SceneObject;
        Tap(host, confirm);
        // The panel closed with the purchase; a second tap there finds nothing.
        Tap(host, confirm);

        Assert.Equal(1, GameSettings.abilities[0].level);
        Assert.Equal(9500, GameSettings.Cash);
        // The level is also stored, under the ability's name followed by "abilities", so the
        // upgrade outlives the session.
        Assert.Equal(1, Prefs.GetInt(Ability.ShieldDuration + "abilities", 0));
        Assert.Equal(2, LitStars(panel));
        Assert.Equal("1000", panel.price!.Text);
        Assert.False(AbilityBuy.panel!.ActiveSelf);
    }

    [Fact]
    public void Too_little_gold_shows_the_too_expensive_view_and_charges_nothing()
    {
        using var host = Screens(() =>
        {
            GameSettings.Cash = 300;
            // A nitro count of 0 keeps the fill-up offer on show; at full capacity it would be
            // hidden and there would be nothing to tap.
            GameSettings.nitro = 0;
        });
        Tap(host, Offers.Transform.Find("NitroOffer/Offer")!.SceneObject);
        Assert.True(PackBuy.tooExpensive!.ActiveSelf);
        Assert.False(PackBuy.acceptation!.ActiveSelf);
        // Abilities and offers each have their own buy panel, so the refusal is checked once in
        // each.
        Tap(host, Panel(3).Transform.Find("UPGRADE")!.SceneObject);
        Assert.True(AbilityBuy.tooExpensive!.ActiveSelf);
        Assert.Equal(300, GameSettings.Cash);
        Assert.Equal(0, GameSettings.nitro);
        Assert.Equal(0, GameSettings.abilities[3].level);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(7, false)]
    public void The_health_offer_hides_at_or_above_capacity(int packs, bool shown)
    {
        // With a capacity of 1, a count of 0 shows the offer, 1 hides it, and 7 must hide it too,
        // so the test cannot be for equality.
        using var host = Screens(() => GameSettings.health = packs);
        Assert.Equal(1, FullHealthPackAdd.Capacity);
        Assert.Equal(shown, Offers.Transform.Find("HealthOffer")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_full_nitro_fills_to_capacity_and_the_offer_disappears()
    {
        using var host = Screens(() =>
        {
            GameSettings.Cash = 800;
            GameSettings.nitro = 3;
        });
        var offer = Offers.Transform.Find("NitroOffer")!.SceneObject;
        Assert.True(offer.ActiveSelf);
        Tap(host, offer.Transform.Find("Offer")!.SceneObject);
        Assert.Equal(itemTypes.Nitro, PackBuy.itemType);
        Tap(host, PackBuy.acceptation!.Transform.Find("BUY")!.SceneObject);

        // The purchase fills up to the capacity and does not add to the count: from 3 it must
        // reach 40, not 43. The next line pins the number itself, so a changed capacity is
        // noticed.
        Assert.Equal(FullNitroAdd.Capacity, GameSettings.nitro);
        Assert.Equal(40, GameSettings.nitro);
        // The offer has hidden itself by now, so the search must include inactive objects to reach
        // its label.
        Assert.Equal("nitro capacity 40", offer.GetComponentInChildren<AbilityPanel>(includeInactive: true)!.stringA!.Text);
        Assert.Equal(800 - AbilitiesBuilder.FullNitroPrice, GameSettings.Cash);
        Assert.False(offer.ActiveSelf);
    }

    [Fact]
    public void A_fill_up_never_lowers_a_count_and_works_with_its_offer_gone()
    {
        using var host = Screens(() => GameSettings.Cash = 5000);
        GameSettings.health = 9;
        // The offers are removed altogether, so the purchase has to be delivered without any help
        // from the offer's objects.
        SceneObject.DestroyNow(Offers);
        host.RunFrames(1);
        var buy = new SceneObject("Panel").AddComponent<Buy>();
        buy.itemType = itemTypes.Health;
        buy.price = AbilitiesBuilder.FullHealthPrice;
        Assert.True(buy.buyIt());
        // Filling up must not pull 9 down to the capacity of 1, although the purchase still
        // succeeds and is charged.
        Assert.Equal(9, GameSettings.health);
        GameSettings.health = 0;
        buy.price = AbilitiesBuilder.FullHealthPrice;
        Assert.True(buy.buyIt());
        Assert.Equal(1, GameSettings.health);
        // Both purchases were paid for: 5000 less twice the price leaves 3000, which makes the
        // price 1000.
        Assert.Equal(3000, GameSettings.Cash);
    }

    [Fact]
    public void A_time_shift_is_sold_once_and_its_offer_then_hides()
    {
        using var host = Screens(() => GameSettings.Cash = 1000);
        // Kept inactive until the panel and price are set. The offer sits on a child, yet it is
        // this holder that must disappear after the sale.
        var holder = SceneObject.CreateInactive("TimeShiftOffer");
        var button = new SceneObject("Offer", holder.Transform);
        var offer = button.AddComponent<TimeShiftBuyButton>();
        button.AddComponent<TimeShiftPackAdd>();
        var buy = new SceneObject("Panel").AddComponent<Buy>();
        offer.buyPanel = buy.SceneObject;
        offer.price = 300;
        holder.SetActive(true);
        host.RunFrames(1);
        // The touch hands both the item and the price to the buy panel. The test never sets them
        // there itself, so the 700 left from 1000 shows that the 300 was passed on.
        offer.OnTouch();
        Assert.Equal(itemTypes.TimeShift, buy.itemType);
        Assert.True(buy.buyIt());
        Assert.Equal(1, GameSettings.time_shift);
        Assert.Equal(700, GameSettings.Cash);
        Assert.False(holder.ActiveSelf);
    }

    [Fact]
    public void Back_closes_the_buy_panel()
    {
        using var host = Screens(() => GameSettings.Cash = 10000);
        Tap(host, Panel(2).Transform.Find("UPGRADE")!.SceneObject);
        Assert.True(AbilityBuy.panel!.ActiveSelf);
        // Set by hand, so the test can tell that BACK releases the lock as well as closing the
        // panel.
        AbilityBuy.locked = true;
        Tap(host, Screen.Transform.Find("BACK")!.SceneObject);
        Assert.False(AbilityBuy.panel.ActiveSelf);
        Assert.False(AbilityBuy.locked);
    }
}
