namespace FourLanes.Game.Analytics;

// The store: pages entered and left, items seen and bought, days without a purchase.
public partial class SWRVE_EventsManager
{
    /// <summary>The store page last entered this process, which names where a purchase happened.</summary>
    static string lastStoreEntered = "";

    /// <summary>The preference holding the moment of the last purchase (the date text form), "0" before any.</summary>
    public const string DontBuyForKey = "DontBuyFor";

    /// <summary>Where a purchase is made: the area, then the gold store, the health store or an offer.</summary>
    public static string CurrentStoreName => area_in_game + lastStoreEntered switch
    {
        "gold_store" => ".gold_store",
        "health_store" => ".health_store",
        _ => ".offer",
    };

    /// <summary>Reports how long the player has gone without a purchase, by the largest mark passed.</summary>
    public static void Send_Dont_Buy_For()
    {
        var now = Clock.Now;
        string stored = Prefs.GetString(DontBuyForKey, "0");
        // A damaged value reads as a purchase just now, so it reports nothing.
        var last = stored == "0" ? now : StoredDate.Decode(stored, now);
        double days = Math.Truncate((now - last).TotalDays);
        int found = -1;
        for (int i = 0; i < not_buy_days.Length; i++)
            if (not_buy_days[i] < days) found = not_buy_days[i];
        if (found > 0) Named.Send("monetization", "not_buy_for_" + Number(found) + "_days");
    }

    /// <summary>A paid entry granted gold only.</summary>
    public static void BuyGold() => ActionAfterRoadBlock("buy_gold");

    /// <summary>A paid entry granted gold and health packs.</summary>
    public static void BuyComboPack() => ActionAfterRoadBlock("buy_combo_pack");

    /// <summary>A paid entry granted health packs.</summary>
    public static void BuyHealth_HardCurrency(string productId)
    {
        if (last_roadblock != "none" && Prefs.GetString("last_bought_item", "none") != "none")
            Roadblock.SendWithPayload(PayloadsAssembler.From_Params(PayloadsType.LAST_BOUGHT_ITEM), last_roadblock, "buy_health_hard");
        Monetization.SendWithPayload(PayloadsAssembler.SimplePayload("productId", productId), "buy_health_hard");
        BuyPowerup("health", true);
    }

    /// <summary>A store page opened: "gold_store", "health_store", "booster_packs" or "smartest_deals".</summary>
    public static void EnterToStore(string store_name)
    {
        string key = "storeentered" + store_name;
        int count = Prefs.GetInt(key, 0, 0, int.MaxValue - 1) + 1;
        Prefs.SetInt(key, count);
        lastStoreEntered = store_name;
        StorePageEvents(store_name, "enter");
        UserUpdate(PayloadsAssembler.SimplePayload("number_of_times_entered_to_store_" + store_name, Number(count)));
    }

    /// <summary>The back button left a store page.</summary>
    public static void ExitFromStore(string store_name) => StorePageEvents(store_name, "exit");

    static void StorePageEvents(string store_name, string step)
    {
        string area = area_in_game;
        Monetization.Send("store", store_name, step);
        Monetization.Send("store", "some_store", step);
        Monetization.Send("store", area, store_name, step);
        Monetization.Send("store", area, "some_store", step);
        UiEvent(store_name + "." + step);
    }

    /// <summary>A shop item came into view.</summary>
    public static void ItemViewedInStore(string item_name) =>
        Monetization.SendWithPayload(PayloadsAssembler.From_Params(PayloadsType.RETURNING_USER), "store", "viewed", item_name);

    /// <summary>A shop item was tapped.</summary>
    public static void StartPurchase(string item_name)
    {
        Monetization.SendWithPayload(PayloadsAssembler.From_Params(PayloadsType.RETURNING_USER), "store", "start_purchase", item_name);
        var payload = PayloadsAssembler.From_Params(PayloadsType.RETURNING_USER);
        payload["productId"] = item_name;
        Monetization.SendWithPayload(payload, "store", "start_purchase_something");
    }

    /// <summary>A paid item was paid out: the purchase events, then when and where in the game it happened.</summary>
    public static void CompletePurchase(string item_name)
    {
        var payload = PayloadsAssembler.From_Params(PayloadsType.RETURNING_USER);
        Monetization.SendWithPayload(payload, "store", "complete_purchase", item_name);
        var withProduct = new Dictionary<string, string>(payload) { ["productId"] = item_name };
        Monetization.SendWithPayload(withProduct, "store", "buy_something");
        Monetization.Send("store", CurrentStoreName, "buy_something");

        string time = Number(TimeManager.instance?.TotalTimeSpendedInInapp ?? Prefs.GetFloat("ttsinapp", 0f));
        var attributes = new Dictionary<string, string> { ["last_time_when_purchased_" + item_name] = time };
        if (Prefs.GetInt(item_name + "_ft", 0) == 0)
        {
            Prefs.SetInt(item_name + "_ft", 1);
            attributes["first_time_when_first_purchased_" + item_name] = time;
            attributes["career_level_when_first_purchased_" + item_name] = Number(LevelsManager.ModeStat.Career.TopReachedLevel);
            attributes["endless_level_when_first_level_purchased_" + item_name] = Number(LevelsManager.ModeStat.Endless.TopReachedLevel);
            attributes["gold_when_first_purchased_" + item_name] = Number(GameSettings.Cash);
            attributes["number_of_sessions_when_first_purcahsed" + item_name] = Number(GameSettings.Number_of_sessions);
        }
        UserUpdate(attributes);
    }
}
