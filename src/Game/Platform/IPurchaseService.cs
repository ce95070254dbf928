namespace FourLanes.Game.Platform;

/// <summary>The store service: sells the products and tells the shop buttons their prices.</summary>
public interface IPurchaseService
{
    /// <summary>A purchase is being asked or confirmed: nothing else can be bought now.</summary>
    bool IsBusy { get; }

    /// <summary>Pushes the product's price strings to the button.</summary>
    void ShowPrices(ShopButton button);

    /// <summary>Starts buying <paramref name="productId"/> (a product or its promotional variant); false when refused.</summary>
    bool Purchase(string productId);
}
