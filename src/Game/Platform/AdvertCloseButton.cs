namespace FourLanes.Game.Platform;

/// <summary>CLOSE on the offline advert panel.</summary>
public sealed class AdvertCloseButton : MenuButton
{
    public AdvertPanel? panel;

    public override void OnTouch() => panel?.CloseByPlayer();
}
