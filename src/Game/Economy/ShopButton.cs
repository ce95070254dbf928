namespace FourLanes.Game.Economy;

/// <summary>
/// A store product's button: shows its title, what it gives and its price (pushed by the store
/// service), runs its promotion and counts its impressions; a tap starts the purchase.
/// </summary>
public sealed class ShopButton : MenuButtonSWRVE
{
    public ShopItem shopItem = new();
    public Shop.ShopEntry? shopEntry;
    /// <summary>The price text is fixed by the scene, not replaced by the service's.</summary>
    public bool PureOffer;
    public bool priceSet;
    [NonSerialized] TimeSpan timeSpan;
    [NonSerialized] public VisibilityCheck? visibilityCheck;
    [NonSerialized] int shownSecond = -1;

    public override void Init()
    {
        shopEntry = Shop.ShopDictionaries.Find(shopItem.remoteName);
        if (shopEntry == null)
        {
            Log.Error("Shop button " + Name + " sells an unknown product \"" + shopItem.remoteName + "\"; it is left without a price.");
            shopItem.priceText?.SetText("");
            return;
        }
        shopItem.promotion = shopEntry.promotion;
        if (shopItem.CheckIntegrity(Name)) shopItem.Init();
        var menu = MainMenuControler.instance;
        if (shopItem.promotionOn && menu != null)
        {
            MainMenuControler.promotion = true;
            menu.specialOfferNotify?.SetActive(true);
        }
        if (shopItem.title != null) shopItem.title.Text = shopEntry.title.ToUpperInvariant();
        if (shopItem.valueText != null) shopItem.valueText.Text = shopEntry.Describe(brief: true);
        ShopController.instance?.shopButtons.Add(this);
        visibilityCheck = new VisibilityCheck(this, shopItem.remoteName);
        Purchases.Service.ShowPrices(this);
    }

    protected override void OnFrame()
    {
        if (shopItem.promotionOn && shopItem.checkTimerTextNull && shopItem.promotionTimer != null)
        {
            var now = Clock.Now;
            timeSpan = now.Date.AddDays(1) - now;
            if (now.Second != shownSecond)
            {
                shownSecond = now.Second;
                shopItem.promotionTimer.Text = PriceUtilities.CountdownToMidnight(now);
            }
        }
        visibilityCheck?.Step();
    }

    protected override void OnDisabled()
    {
        if (visibilityCheck == null) return;
        visibilityCheck.Step();
        // Hidden now (a list paged it away), whatever its renderer still reports during this call.
        if (visibilityCheck.state == VisibilityCheck.VisibilityCheckState.VISABLE) visibilityCheck.state = VisibilityCheck.VisibilityCheckState.END_VISABLE;
    }

    /// <summary>The time left of today's promotion.</summary>
    public TimeSpan PromotionLeft => timeSpan;

    public override void OnTouch()
    {
        if (shopEntry == null) return;
        visibilityCheck?.OnClick();
        base.OnTouch();
        Purchases.Service.Purchase(shopItem.remoteProduct);
    }

    public void ChangePrice(string price)
    {
        if (PureOffer) return;
        shopItem.priceText?.SetText(price);
        shopItem.SplitPrice(price);
        priceSet = true;
    }

    public void InitialChangePrice(string price)
    {
        if (PureOffer) return;
        shopItem.priceText?.SetText(price);
        shopItem.SplitPrice(price);
    }

    public void InitialChangePromotionPrice(string price)
    {
        if (PureOffer) return;
        shopItem.promotionPriceText?.SetText(price);
        shopItem.SplitPrice(price);
    }
}
