namespace FourLanes.Game.Economy;

/// <summary>The garage buy panel's confirm button.</summary>
public sealed class BuyButton : MenuButton
{
    public Buy? Parent;

    public override void OnTouch() => Parent?.buyIt();
}
