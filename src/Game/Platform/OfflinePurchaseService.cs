using FourLanes.Game.Economy.Shop;
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Platform;

/// <summary>
/// The store service of the offline game: a tapped product opens a confirmation panel on the
/// platform overlay (title, what it gives, its price and that no money is charged); Confirm
/// records and pays it through the ledger, Cancel drops it. One purchase at a time. It lives on
/// the kept services object, so a payout never depends on a scene.
/// </summary>
public sealed class OfflinePurchaseService : Behaviour, IPurchaseService
{
    public const string OfflineNote = "Offline purchase: no money is charged.";
    public const string FailedText = "The purchase failed: it could not be saved. Nothing was paid.";

    public PlatformOverlay? overlay;
    public SceneObject? panel;
    public TextMesh? titleText, givesText, priceText, noteText;
    public SceneObject? confirmButton;
    public TextMesh? cancelLabel;
    /// <summary>Product id (and promotional variant) to the product it sells.</summary>
    readonly Dictionary<string, string> products = Purchases.RegisteredProducts();
    string? pending;
    bool failed;
    readonly WindowGate gate = new();

    public bool IsBusy => pending != null || failed;

    /// <summary>The product waiting for Confirm or Cancel, or null.</summary>
    public string? Pending => pending;

    protected override void OnCreated()
    {
        Purchases.Service = this;
        // A purchase confirmed in a session that ended before its payout is paid now.
        PurchaseLedger.PayPending();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Purchases.Service, this)) Purchases.Service = new RecordingPurchaseService();
    }

    public void ShowPrices(ShopButton button)
    {
        var id = button.shopItem.remoteName;
        if (!products.ContainsKey(id)) return;
        var price = Purchases.PriceOf(id);
        if (price == null) return;
        button.InitialChangePrice(price);
        // The variant sells at its product's tier price.
        button.InitialChangePromotionPrice(Purchases.PriceOf(id + ProductIds.PromotionSuffix) ?? price);
    }

    public bool Purchase(string productId)
    {
        if (IsBusy) return false;
        if (!products.TryGetValue(productId, out var plain) || ShopDictionaries.Find(plain) is not { } entry)
        {
            Log.Error("The store does not sell \"" + productId + "\".");
            return false;
        }
        if (overlay == null || panel == null) return false;
        pending = plain;
        titleText?.SetText(entry.title.ToUpperInvariant());
        givesText?.SetText(entry.Describe());
        priceText?.SetText(Purchases.PriceOf(productId) ?? "");
        noteText?.SetText(OfflineNote);
        confirmButton?.SetActive(true);
        cancelLabel?.SetText("CANCEL");
        overlay.Open(panel);
        return true;
    }

    public void Confirm()
    {
        if (pending == null) return;
        var product = pending;
        pending = null;
        if (PurchaseLedger.Complete(product))
        {
            overlay?.Close();
            return;
        }
        failed = true;
        noteText?.SetText(FailedText);
        confirmButton?.SetActive(false);
        cancelLabel?.SetText("CLOSE");
    }

    public void Cancel()
    {
        pending = null;
        failed = false;
        overlay?.Close();
    }

    /// <summary>The keys and the pad on the open panel: the focus starts on Confirm; Escape cancels.</summary>
    protected override void OnFrame()
    {
        if (overlay == null || overlay.ChangedThisFrame) return;
        if (!gate.Read(overlay.IsOpen ? panel : null)) return;
        if (gate.BackAsked) Cancel();
    }

    /// <summary>A new scene: a purchase not yet confirmed is dropped.</summary>
    protected override void OnSceneLoaded(Scene scene)
    {
        if (IsBusy) Cancel();
    }

    static readonly Vector2 PanelSize = new(0.9f, 0.56f);

    /// <summary>The service under the kept services object, with its panel on the platform overlay.</summary>
    public static OfflinePurchaseService Build(Transform services, PlatformOverlay overlay)
    {
        var holder = SceneObject.CreateInactive("Purchases", services);
        var service = holder.AddComponent<OfflinePurchaseService>();
        service.overlay = overlay;

        var panel = WindowParts.Window(overlay.Root, "PurchasePanel", "CONFIRM PURCHASE", PanelSize);
        panel.Tag = "Untagged";
        var t = panel.Transform;
        service.titleText = WindowParts.Label(t, "Product", "", new Vector2(0, 0.12f), 0.05f, Color.White);
        service.titleText.Font = FontFace.Bold;
        service.givesText = WindowParts.Label(t, "Gives", "", new Vector2(0, 0.05f), 0.03f, WindowParts.Body);
        service.priceText = WindowParts.Label(t, "Price", "", new Vector2(0, -0.02f), 0.05f, WindowParts.Title);
        service.priceText.Font = FontFace.Bold;
        service.noteText = WindowParts.Label(t, "Note", OfflineNote, new Vector2(0, -0.09f), 0.026f, WindowParts.Body);

        var confirm = WindowParts.Button(t, "Confirm", "CONFIRM", new Vector2(-0.2f, -0.19f), new Vector2(0.32f, 0.085f));
        confirm.AddComponent<PurchasePanelButton>().confirm = true;
        var cancel = WindowParts.Button(t, "Cancel", "CANCEL", new Vector2(0.2f, -0.19f), new Vector2(0.32f, 0.085f));
        cancel.AddComponent<PurchasePanelButton>();
        foreach (var button in new[] { confirm, cancel })
        {
            button.GetComponent<PurchasePanelButton>()!.service = service;
            button.SetActive(true);
        }
        service.confirmButton = confirm;
        service.cancelLabel = cancel.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>();
        service.panel = panel;
        holder.SetActive(true);
        return service;
    }
}
