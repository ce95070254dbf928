namespace FourLanes.Game.Economy;

/// <summary>Chooses a panel's next ability level for the buy panel, which asks to confirm or says it is too dear.</summary>
public sealed class selectAbillityToBuy : ItemMenuButton
{
    public AbillityPanel? _abilityPanel;
    public BuyAbillity? _buyAbillity;

    public override void OnTouch()
    {
        var buy = buyPanel?.GetComponent<Buy>();
        var panel = _abilityPanel;
        if (buy == null || panel == null) return;
        buy.itemType = itemTypes.Ability;
        buy.OnHideGFX();
        buy.itemId = panel.index;
        if (_buyAbillity != null) _buyAbillity._abillityPanel = panel;
        // At the last level there is no price to ask.
        if (!panel.isNext()) return;
        buy.price = panel.Ability!.priceNext();
        buy.checkAndSet();
    }
}
