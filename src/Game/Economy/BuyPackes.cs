namespace FourLanes.Game.Economy;

/// <summary>The buy panel's confirm button for the fill-up offers.</summary>
public sealed class BuyPackes : MenuButton
{
    public Buy? Parent;
    public itemTypes type;

    public override void OnTouch() => Parent?.buyIt();
}
