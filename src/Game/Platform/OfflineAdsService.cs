using FourLanes.Game.Scenes.Parts;
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Platform;

/// <summary>
/// The ads service of the offline game. The banner is a strip across the top of the window; an
/// interstitial or a rewarded video is the full-window <see cref="AdvertPanel"/> on the platform
/// overlay. It lives inside the overlay, so its loads keep counting while an advert suspends the
/// game, and it installs itself as the ads service only in play (<see cref="AdsSettings.Offline"/>).
/// </summary>
public sealed class OfflineAdsService : Behaviour, IAdsService
{
    public PlatformOverlay? overlay;
    public AdvertPanel? panel;
    /// <summary>The banner strip; on screen while a loaded banner is wanted.</summary>
    public SceneObject? bannerStrip;
    readonly List<OfflineAdUnit> loading = new();
    readonly List<OfflineAdUnit> banners = new();
    OfflineAdUnit? video;

    public string? ApplicationId { get; private set; }

    protected override void OnCreated()
    {
        if (AdsSettings.Offline) Ads.Service = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Ads.Service, this)) Ads.Service = new RecordingAdsService();
    }

    public void Initialize(string applicationId) => ApplicationId = applicationId;

    public AdUnit CreateBanner(string unitId)
    {
        var banner = new OfflineAdUnit(this, AdKind.Banner, unitId);
        banners.Add(banner);
        return banner;
    }

    public AdUnit CreateInterstitial(string unitId) => new OfflineAdUnit(this, AdKind.Interstitial, unitId);

    public AdUnit RewardBasedVideo => video ??= new OfflineAdUnit(this, AdKind.RewardedVideo, "");

    public void LoadRewardBasedVideo(AdRequest request, string unitId) => ((OfflineAdUnit)RewardBasedVideo).Load(request, unitId);

    internal void Track(OfflineAdUnit unit)
    {
        if (!loading.Contains(unit)) loading.Add(unit);
        RefreshBanner();
    }

    /// <summary>The banner strip's height, as a share of the window's.</summary>
    public const float BannerShare = 0.1f;

    /// <summary>Whether the banner strip is on screen.</summary>
    public bool BannerVisible => bannerStrip != null && bannerStrip.ActiveSelf;

    public float BannerCover => BannerVisible ? BannerShare : 0f;

    /// <summary>Whether an interstitial or a video is on screen.</summary>
    public bool AdvertOpen => panel != null && panel.IsPlaying;

    internal void RefreshBanner()
    {
        if (bannerStrip == null) return;
        bool show = false;
        for (int i = banners.Count - 1; i >= 0; i--)
        {
            var b = banners[i];
            if (b.IsDestroyed) { banners.RemoveAt(i); continue; }
            if (b.IsLoaded && b.Wanted) show = true;
        }
        // A full-window advert covers the banner.
        if (AdvertOpen) show = false;
        if (bannerStrip.ActiveSelf != show) bannerStrip.SetActive(show);
    }

    /// <summary>Puts an interstitial or a video on screen; false when another panel holds the overlay.</summary>
    internal bool Play(OfflineAdUnit unit)
    {
        if (panel == null || overlay == null) return false;
        if (panel.IsPlaying || overlay.IsOpen)
        {
            Log.Warning("An advert was asked for while another panel is on screen; it waits.");
            return false;
        }
        panel.Play(unit);
        return true;
    }

    protected override void OnFrame()
    {
        if (loading.Count == 0) return;
        float dt = Clock.RealFrameTime;
        // Handlers may start new loads meanwhile: walk the loads that were running at the start.
        int count = loading.Count;
        bool ended = false;
        for (int i = 0; i < count; i++)
            if (loading[i].Tick(dt)) ended = true;
        for (int i = loading.Count - 1; i >= 0; i--)
            if (!loading[i].IsLoading) loading.RemoveAt(i);
        if (ended) RefreshBanner();
    }

    /// <summary>The service with its banner strip and advert panel, inside <paramref name="overlay"/>.</summary>
    public static OfflineAdsService Build(PlatformOverlay overlay)
    {
        var holder = SceneObject.CreateInactive("Ads", overlay.Root);
        var service = holder.AddComponent<OfflineAdsService>();
        service.overlay = overlay;
        service.bannerStrip = BannerStrip(overlay.Root);
        service.panel = AdvertPanel.Build(overlay, service);
        holder.SetActive(true);
        return service;
    }

    /// <summary>A tenth of the window high across its whole width, at the top; not a modal panel, so it takes no taps.</summary>
    static SceneObject BannerStrip(Transform root)
    {
        var strip = SceneObject.CreateInactive("Banner", root);
        strip.Transform.LocalPosition = new Vector3(0, 0.5f - BannerShare * 0.5f, 0.5f);
        // Wider than any window: the overlay camera is one unit high, and the strip spans its width.
        HudLook.Button(strip.Transform, "Face", new Vector2(6f, BannerShare));
        WindowParts.Label(strip.Transform, "Tag", "AD", new Vector2(-0.62f, 0), 0.03f, WindowParts.ButtonInk).Font = FontFace.Bold;
        WindowParts.Label(strip.Transform, "Text", "OPEN ROAD TYRES  -  GRIP FOR EVERY LANE", new Vector2(0, 0.008f), 0.034f, WindowParts.ButtonInk).Font = FontFace.Bold;
        WindowParts.Label(strip.Transform, "Note", "offline advert", new Vector2(0, -0.03f), 0.018f, WindowParts.ButtonInk);
        return strip;
    }
}
