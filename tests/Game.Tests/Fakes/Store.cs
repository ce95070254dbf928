using FourLanes.Game.Economy;

namespace FourLanes.Game.Tests.Fakes;

/// <summary>Drives the store as a player would: taps on its buttons and on the purchase panel.</summary>
static class Store
{
    public static OfflinePurchaseService Service => (OfflinePurchaseService)Purchases.Service;
    public static PlatformOverlay Overlay => PlatformOverlay.Current!;
    public static SceneObject Panel => Service.panel!;

    /// <summary>The shown button of <paramref name="product"/>.</summary>
    public static ShopButton Button(string product) =>
        SceneObject.FindAll<ShopButton>().Single(b => b.shopItem.remoteName == product);

    /// <summary>A tap on a HUD-layer object as <paramref name="camera"/> sees it, and two frames.</summary>
    public static void Tap(HeadlessHost host, Camera camera, SceneObject target)
    {
        var p = camera.WorldToScreenPoint(target.Transform.Position);
        host.Tap(new Vector2(p.X, p.Y));
        host.RunFrames(2);
    }

    /// <summary>A tap on the panel's Confirm or Cancel.</summary>
    public static void TapPanel(HeadlessHost host, string button) =>
        Tap(host, Overlay.overlayCamera!, Panel.Transform.Find(button)!.SceneObject);

    public static string PanelText(string name) => Panel.Transform.Find(name)!.SceneObject.GetComponent<TextMesh>()!.Text;
}
