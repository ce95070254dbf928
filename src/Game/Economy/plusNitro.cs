namespace FourLanes.Game.Economy;

/// <summary>Adds five units of nitro to the run's reserve.</summary>
public sealed class plusNitro : MenuButton
{
    public override void OnTouch() => PlayerManager.instance?.Nitro.addNitro(5);
}
