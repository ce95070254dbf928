namespace FourLanes.Game.Economy;

/// <summary>The save-me window's price badge; tapping it does nothing.</summary>
public sealed class SaveMeMenuBuy : MenuButton
{
    public override void OnTouch() { }
}
