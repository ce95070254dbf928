namespace FourLanes.Game.Economy;

/// <summary>The health-pack counter's button; tapping it does nothing.</summary>
public sealed class health : MenuButton
{
    public override void OnTouch() { }
}
