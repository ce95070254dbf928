namespace FourLanes.Game.Platform;

/// <summary>
/// What the game asks of adverts, routed to the process's ads client; and the ads service that
/// client talks to (the recording fake until the offline service installs itself in play).
/// </summary>
public static class Ads
{
    public static IAdsService Service { get; set; } = new RecordingAdsService();

    static Ads()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => Service = new RecordingAdsService());
    }

    /// <summary>The share of the window's height the banner covers at the top now; the menus keep out of it.</summary>
    public static float BannerCover => Service.BannerCover;

    public static void HideBanner() => AdsClient.instance?.hideBanner();
    public static void ShowBanner() => AdsClient.instance?.showBanner();
    public static void ShowInterstitial() => AdsClient.instance?.ShowInterstitial();
}
