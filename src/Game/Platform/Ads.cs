namespace FourLanes.Game.Platform;

/// <summary>The game's ads client.</summary>
public static class Ads
{
    public static IAdsService Service { get; set; } = new RecordingAdsService();

    static Ads()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => Service = new RecordingAdsService());
    }

    public static void HideBanner() => Service.HideBanner();
    public static void ShowBanner() => Service.ShowBanner();
    public static void ShowInterstitial() => Service.ShowInterstitial();
}
