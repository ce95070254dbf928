namespace FourLanes.Game.Garage;

/// <summary>The car on show as a button: touching it does nothing.</summary>
public sealed class CarPrev : MenuButton
{
    public override void OnTouch() { }
}
