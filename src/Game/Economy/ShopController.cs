namespace FourLanes.Game.Economy;

/// <summary>The store's bookkeeping: the live shop buttons, the any-purchase notice and the promotion switch.</summary>
public sealed class ShopController : SingletonBehaviour<ShopController>
{
    /// <summary>Raised on every reported purchase.</summary>
    public Action? OnAnyPurchace;
    public bool debugMode;
    /// <summary>Switches every promotion on (a developer aid).</summary>
    public bool forcePromotionAll;
    public readonly List<ShopButton> shopButtons = new();

    public const string LastBoughtItemKey = "last_bought_item";

    /// <summary>The product bought last, or "none".</summary>
    public static string last_bought_item
    {
        get => Prefs.GetString(LastBoughtItemKey, "none");
        set => Prefs.SetString(LastBoughtItemKey, value);
    }

    internal static void RaiseAnyPurchase() => instance?.OnAnyPurchace?.Invoke();

    protected override void OnSceneLoaded(Scene scene) => shopButtons.Clear();
}
