/*
 * Hands out RecordingAdUnit objects that keep a reference to this service and append their own
 * calls to its list, so one list shows the order of calls across the adverts.
 */
namespace FourLanes.Game.Platform;

/// <summary>The tests' ads service: it records every call and creates adverts that load only when a test finishes them.</summary>
public sealed class RecordingAdsService : IAdsService
{
    /// <summary>
    /// Entries read like "Initialize" or "Banner.Show"; creating an advert adds none and shows only
    /// in Banners or Interstitials.
    /// </summary>
    public readonly List<string> Calls = new();
    public readonly List<RecordingAdUnit> Banners = new();
    public readonly List<RecordingAdUnit> Interstitials = new();
    RecordingAdUnit? video;

    public string? ApplicationId { get; private set; }

    public void Initialize(string applicationId)
    {
        ApplicationId = applicationId;
        Calls.Add(nameof(Initialize));
    }

    public AdUnit CreateBanner(string unitId)
    {
        var banner = new RecordingAdUnit(this, AdKind.Banner, unitId);
        Banners.Add(banner);
        return banner;
    }

    public AdUnit CreateInterstitial(string unitId)
    {
        var interstitial = new RecordingAdUnit(this, AdKind.Interstitial, unitId);
        Interstitials.Add(interstitial);
        return interstitial;
    }

    public AdUnit RewardBasedVideo => Video;

    /// <summary>
    /// Created on first use and then kept, so its counters add up over repeated loads; the unit id
    /// is empty until a load names one.
    /// </summary>
    public RecordingAdUnit Video => video ??= new RecordingAdUnit(this, AdKind.RewardedVideo, "");

    public void LoadRewardBasedVideo(AdRequest request, string unitId) => Video.Load(request, unitId);

    /// <summary>The banner or interstitial created last, or null.</summary>
    public RecordingAdUnit? LastBanner => Banners.Count > 0 ? Banners[^1] : null;
    /// <summary>
    /// A destroyed advert stays in the list, so this can return one.
    /// </summary>
    public RecordingAdUnit? LastInterstitial => Interstitials.Count > 0 ? Interstitials[^1] : null;
}
