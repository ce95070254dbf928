namespace FourLanes.Game.Economy.Shop;

/// <summary>The store's payouts: what a confirmed purchase gives the player.</summary>
public static class OnConsumeMethods
{
    /// <summary>Every mystery box brings this much gold.</summary>
    public const int MysteryBoxGold = 100000;

    /// <summary>A purchase of <paramref name="productId"/> succeeded: pays it. False (nothing paid) for an unknown id.</summary>
    public static bool Consume(string productId)
    {
        ShopController.RaiseAnyPurchase();
        var entry = ShopDictionaries.Find(productId);
        if (entry == null)
        {
            Log.Error("No store product \"" + productId + "\": nothing paid.");
            return false;
        }
        using (Prefs.BeginBatch())
        {
            entry.Perform();
            // The banner goes at once and no interstitial comes again; the mark is in the same commit.
            if (ReferenceEquals(entry, ShopDictionaries.Find(ProductIds.RemoveAds))) AdsClient.RemoveAds();
        }
        return true;
    }

    public static void Buy(int cash)
    {
        GameSettings.Cash += cash;
        GameSettings.IsPaidUser = true;
        SaveAndTurnOffAdverts();
        _Menu_LeveL_EventDispatcher.instance?.UpdateTotal_Score();
    }

    public static void Health(int value) => Keys.Buy(value);

    public static void DoubleCoin()
    {
        GameSettings.doublePack = 1;
        SaveAndTurnOffAdverts();
    }

    /// <summary>Every secret item (the phantom's switch stays as it was) and its gold.</summary>
    public static void MysteryBox()
    {
        GameSettings.phantom = 1;
        GameSettings.likeASir = 1;
        GameSettings.likeASirON = 1;
        GameSettings.tooth = 1;
        GameSettings.toothON = 1;
        GameSettings.saveMyster();
        SaveAndTurnOffAdverts();
        Buy(MysteryBoxGold);
        // The garage's car shows its new ornaments at once.
        var garage = MainMenu_CarControler.instance;
        if (garage != null && garage.setup_finished) garage.Current?.MBextrasON();
        SWRVE_Currencies.MysteryBox();
        SWRVE_EventsManager.BuyMysteryBox();
    }

    public static void SaveAndTurnOffAdverts()
    {
        GameSettings.IsPaidUser = true;
        GameSettings.saveMyster();
        GameSettings.Save();
    }
}
