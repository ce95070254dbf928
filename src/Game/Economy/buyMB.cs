/*
 * Prices the mystery box from its catalogue entry and writes the same amount to the normal and
 * promotion texts, passing it through SetPrice in cents. Without an entry both texts stay
 * unchanged.
 */
using System.Globalization;

namespace FourLanes.Game.Economy;

/// <summary>The mystery box's price on the booster-packs view, from its tier in the player's currency.</summary>
public sealed class buyMB : MenuButton
{
    public TextMesh? price;
    public TextMesh? promotionPrice;

    public override void Init()
    {
        var entry = Shop.ShopDictionaries.Find(Shop.ProductIds.MysteryBox)?.price;
        if (entry == null) return;
        // Every currency other than Dolar uses the euro price.
        double amount = GameSettings.currency == Currencies.Dolar ? entry.dolar_d : entry.euro_d;
        SetPrice((float)(amount * 100), (float)(amount * 100));
    }

    /// <summary>Prices in cents.</summary>
    public void SetPrice(float price, float promotionPrice)
    {
        this.price?.SetText(Text(price));
        this.promotionPrice?.SetText(Text(promotionPrice));
    }

    /// <summary>
    /// Rounding to whole cents removes float error, so 499 gives "4.99", with a dot in every
    /// locale.
    /// </summary>
    static string Text(float cents) => (Math.Round(cents) / 100.0).ToString("F2", CultureInfo.InvariantCulture) + GameSettings.currencyString();

    public override void OnTouch() { }
}
