namespace FourLanes.Game.Economy;

/// <summary>The store data of one shop button: its product, its texts and its promotion.</summary>
[Serializable]
public sealed class ShopItem
{
    public enum Products
    {
        SaveMe = 0,
        Gold = 1,
        Secret = 2,
        Double = 3,
        HealthPack = 4,
    }

    public Products product;
    public string remoteName = "";
    public Shop.ShopEntry.Promotion? promotion;
    public ShopItemAddon[] addons = Array.Empty<ShopItemAddon>();
    public TextMesh? valueText;
    public TextMesh? priceText;
    public TextMesh? promotionPriceText;
    public TextMesh? promotionTimer;
    public TextMesh? title;
    public string price = "";
    public float price_float;
    public string currency = "";
    public bool promotionOn;
    public bool checkValueTextNull = true;
    public bool checkTimerTextNull = true;

    /// <summary>The id the store service sells: the promotional variant while the promotion is on.</summary>
    public string remoteProduct => promotionOn ? remoteName + Shop.ProductIds.PromotionSuffix : remoteName;

    /// <summary>Whether the promotion settings are usable; logs what is wrong when not.</summary>
    public bool CheckIntegrity(string objectName)
    {
        if (promotion == null) return true;
        if (promotion.promotionIntervals.Length == 0)
        {
            Log.Error("Promotion intervals are not set: " + objectName);
            return false;
        }
        if (promotion.promotionDay <= 0 || promotionPriceText == null || (checkTimerTextNull && promotionTimer == null))
        {
            Log.Error("Check shop item promotion settings: " + objectName);
            return false;
        }
        return true;
    }

    /// <summary>Switches the promotion on for today's sale days; hides the promotion price otherwise.</summary>
    public void Init()
    {
        if (promotion != null)
        {
            int day = PriceUtilities.Today;
            bool force = ShopController.instance?.forcePromotionAll ?? false;
            promotionOn = force;
            foreach (int n in promotion.promotionIntervals)
                if (n > 0 && (day + promotion.promotionDay) % n == 0) promotionOn = true;
        }
        if (promotionPriceText?.Transform.Parent is { } holder) holder.SceneObject.SetActive(promotionOn);
    }

    /// <summary>Keeps the text of a store price split into its number and its currency.</summary>
    public void SplitPrice(string text)
    {
        price = StringTools.ParsePricePart(text);
        currency = StringTools.ParseCurrencyPart(text);
        price_float = (float)PriceUtilities.ToDouble(price);
    }
}
