namespace FourLanes.Game.Platform;

/// <summary>An ads service that only records what it was asked; the offline default until the advert panel exists.</summary>
public sealed class RecordingAdsService : IAdsService
{
    public readonly List<string> Calls = new();

    public void HideBanner() => Calls.Add(nameof(HideBanner));
    public void ShowBanner() => Calls.Add(nameof(ShowBanner));
    public void ShowInterstitial() => Calls.Add(nameof(ShowInterstitial));
}
