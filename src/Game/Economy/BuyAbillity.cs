namespace FourLanes.Game.Economy;

/// <summary>Confirms an ability upgrade and redraws its panel.</summary>
public sealed class BuyAbillity : MenuButton
{
    public AbillityPanel? _abillityPanel;
    public Buy? Parent;

    public override void OnTouch()
    {
        if (Parent == null) return;
        Parent.buyIt();
        _abillityPanel?.UpdatePanel();
    }
}
