namespace FourLanes.Game.Economy.Shop;

/// <summary>One product of the store: its tier, title, rewards and what its purchase pays.</summary>
public sealed class ShopEntry
{
    public const string GoldReward = "gold", KeysReward = "keys", MysteryReward = "mystery", HealthReward = "health", DoubleCoinReward = "double coin";

    /// <summary>A product's sale days: on when the day of the year plus <see cref="promotionDay"/> is a multiple of an interval.</summary>
    public sealed class Promotion
    {
        public int promotionDay;
        public int[] promotionIntervals = { 5, 10 };
    }

    public int tier;
    public string title;
    public Promotion? promotion;
    public IapRewards iapRewards = new();
    int gold, mystery, health, doublecoin;

    public ShopEntry(int tier, string title, Dictionary<string, int> rewards, Promotion? promotion = null)
    {
        this.tier = tier;
        this.title = title;
        this.promotion = promotion;
        foreach (var pair in rewards)
        {
            iapRewards.AddItem(pair.Key, pair.Value);
            // Keys only travel in the reward record: the store does not pay them.
            switch (pair.Key)
            {
                case GoldReward: gold += pair.Value; break;
                case MysteryReward: mystery += pair.Value; break;
                case HealthReward: health += pair.Value; break;
                case DoubleCoinReward: doublecoin += pair.Value; break;
            }
        }
    }

    public int GoldAmount => gold;
    public int HealthAmount => health;
    public int MysteryAmount => mystery;
    public int DoubleCoin => doublecoin;

    /// <summary>The price of this entry's tier, or null when the tier is not in the table.</summary>
    public DolarEuro? price => Tiers.fromIOS.TryGetValue(tier, out var p) ? p : null;

    /// <summary>What the purchase pays, as the confirmation shows it: only what is paid, keys are not.</summary>
    public string Describe(bool brief = false)
    {
        var parts = new List<string>();
        if (gold > 0) parts.Add(PriceUtilities.Thousands(gold) + " gold");
        if (health > 0) parts.Add(health + (health == 1 ? " health pack" : " health packs"));
        if (doublecoin == 1) parts.Add("coin doubler");
        if (mystery == 1) parts.Add(brief ? "mystery box" : "mystery box (every secret item + " + PriceUtilities.Thousands(OnConsumeMethods.MysteryBoxGold) + " gold)");
        return string.Join(", ", parts);
    }

    /// <summary>Pays the purchase and saves it.</summary>
    public void Perform()
    {
        Prefs.SetString(SWRVE_EventsManager.DontBuyForKey, StoredDate.Encode(Clock.Now));
        SWRVE_EventsManager.Send_Dont_Buy_For();
        if (doublecoin == 1) OnConsumeMethods.DoubleCoin();
        if (gold > 0) OnConsumeMethods.Buy(gold);
        if (mystery == 1) OnConsumeMethods.MysteryBox();
        if (health > 0) OnConsumeMethods.Health(health);
        if (gold > 0 && health > 0) SWRVE_EventsManager.BuyComboPack();
        else if (gold > 0) SWRVE_EventsManager.BuyGold();
        else if (health > 0) SWRVE_EventsManager.BuyHealth_HardCurrency(ShopController.last_bought_item);
    }
}
