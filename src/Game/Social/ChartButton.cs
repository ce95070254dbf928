namespace FourLanes.Game.Social;

/// <summary>The cross-promotion link: opens the maker's page in the store and reports its area.</summary>
public sealed class ChartButton : MenuButton
{
    public string area = "";

    public override void OnTouch()
    {
        PlatformServices.Open(PlatformServices.Config.MakerPage);
        SWRVE_EventsManager.CrossPromotion(area);
    }
}
