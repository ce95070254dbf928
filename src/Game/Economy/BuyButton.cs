namespace FourLanes.Game.Economy;

/// <summary>The confirm button of a buy panel: runs its purchase.</summary>
public sealed class BuyButton : MenuButton
{
    public Buy? Parent;

    public override void OnTouch() => Parent?.buyIt();
}
