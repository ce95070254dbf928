namespace FourLanes.Game.Platform;

/// <summary>Banners, interstitials and rewarded videos.</summary>
public interface IAdsService
{
    void HideBanner();
    void ShowBanner();
    void ShowInterstitial();
}
