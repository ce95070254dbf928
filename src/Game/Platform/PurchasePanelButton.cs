namespace FourLanes.Game.Platform;

/// <summary>Confirm or Cancel on the offline purchase panel.</summary>
public sealed class PurchasePanelButton : MenuButton
{
    public OfflinePurchaseService? service;
    public bool confirm;

    public override void OnTouch()
    {
        if (service == null) return;
        if (confirm) service.Confirm();
        else service.Cancel();
    }
}
