/*
 * Reports store activity as analytics events: page visits, items seen, purchases started and paid,
 * and long gaps between purchases. Names are joined with points here and go to Send with a
 * category prefix. The area and the last road block are shared state read at the moment of
 * sending, so both must be up to date before a call. Follow-ups to a road block are sent only if
 * one has been recorded.
 */
using System.Globalization;

namespace FourLanes.Game.Analytics;

// The store's events: entering and leaving store pages, impressions, purchases started and paid.
public partial class SWRVE_EventsManager
{
    const string MonetizationPrefix = "monetization";

    /// <summary>A store page opened: "gold_store", "health_store", "booster_packs" or "smartest_deals".</summary>
    public static void EnterToStore(string store_name)
    {
        string key = "storeentered" + store_name;
        // Visits are counted per page in the preferences; a missing key reads as 0, so the first
        // visit stores 1.
        Prefs.SetInt(key, Prefs.GetInt(key, 0) + 1);
        StoreStep(store_name, "enter");
    }

    public static void ExitFromStore(string store_name) => StoreStep(store_name, "exit");

    static void StoreStep(string store_name, string step)
    {
        // One step gives four names, with and without the area and the page. For area "menu", page
        // "gold_store" and step "enter": store.gold_store.enter, store.some_store.enter,
        // store.menu.gold_store.enter and store.menu.some_store.enter.
        Send(MonetizationPrefix, "store." + store_name + "." + step);
        Send(MonetizationPrefix, "store.some_store." + step);
        Send(MonetizationPrefix, "store." + area_in_game + "." + store_name + "." + step);
        Send(MonetizationPrefix, "store." + area_in_game + ".some_store." + step);
        // UiEvent adds the area itself and drops the event before start-up.
        UiEvent(store_name + "." + step);
    }

    /// <summary>A store item came into view.</summary>
    public static void ItemViewedInStore(string item_name) =>
        Send(MonetizationPrefix, "store.viewed." + item_name, Returning());

    /// <summary>A store item was tapped.</summary>
    public static void StartPurchase(string item_name)
    {
        Send(MonetizationPrefix, "store.start_purchase." + item_name, Returning());
        // A second dictionary, so adding productId can't alter the payload already handed to the
        // first event.
        var payload = Returning();
        payload["productId"] = item_name;
        Send(MonetizationPrefix, "store.start_purchase_something", payload);
    }

    /// <summary>A purchase was paid.</summary>
    public static void CompletePurchase(string item_name)
    {
        var payload = Returning();
        Send(MonetizationPrefix, "store.complete_purchase." + item_name, payload);
        var withId = Returning();
        withId["productId"] = item_name;
        Send(MonetizationPrefix, "store.buy_something", withId);
        Send(MonetizationPrefix, "store." + CurrentStoreName + ".buy_something", withId);
    }

    /// <summary>Where the player bought: the open store page, else an offer.</summary>
    public static string CurrentStoreName =>
        area_in_game + (MorePacks.ShopGoldOn ? ".gold_store" : MorePacks.ShopHealthOn ? ".health_store" : ".offer");

    /// <summary>How long since the last purchase, in whole days past the thresholds.</summary>
    public static void Send_Dont_Buy_For()
    {
        // "0" stands for no purchase yet; otherwise the text is a DateTime in its binary form.
        var stored = Prefs.GetString(Economy.Shop.OnConsumeMethods.DontBuyForKey, "0");
        // Starting from now means a missing or unreadable date gives 0 days, which reports
        // nothing.
        var last = Clock.Now;
        if (stored != "0" && long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out long binary))
        {
            // FromBinary throws on a number that is no valid date; last then stays at now.
            try { last = DateTime.FromBinary(binary); }
            catch (ArgumentException) { }
        }
        // The cast drops the fraction: 7.9 days counts as 7.
        int days = (int)(Clock.Now - last).TotalDays;
        int best = -1;
        // The comparison is strict, so a mark is reported only from the following day: 7 days
        // gives 3, 8 days gives "not_buy_for_7_days", and 1 day sends nothing.
        foreach (int threshold in NotBuyDays)
            if (threshold < days && threshold > best) best = threshold;
        if (best >= 0) Send(MonetizationPrefix, "not_buy_for_" + best.ToString(CultureInfo.InvariantCulture) + "_days");
    }

    /// <summary>
    /// Order is free, since the loop keeps the largest mark passed.
    /// </summary>
    static readonly int[] NotBuyDays = { 1, 3, 7, 14, 30 };

    public static void BuyGold() => ActionAfterRoadBlock("buy_gold");

    public static void BuyComboPack() => ActionAfterRoadBlock("buy_combo_pack");

    public static void BuyHealth_HardCurrency(string productId)
    {
        // This event needs both a road block and a stored last purchase; the two after it are sent
        // regardless.
        if (last_roadblock != "none" && Prefs.GetString("last_bought_item", "none") != "none")
            Send(RoadBlockPrefix, last_roadblock + ".buy_health_hard", PayloadsAssembler.GetPayload(PayloadsType.LAST_BOUGHT_ITEM));
        Send(MonetizationPrefix, "buy_health_hard", new Dictionary<string, string> { ["productId"] = productId });
        Send(MonetizationPrefix, "upsell.powerup.health.buy_hard");
    }

    public static void BuyMysteryBox() => Send(MonetizationPrefix, "upsell.mysterybox.buy_hard");

    /// <summary>
    /// Builds a new dictionary on each call, which lets callers add productId to their own copy.
    /// </summary>
    static Dictionary<string, string> Returning() => new() { ["returning_user"] = GameSettings.ReturningUser ? "True" : "False" };
}
