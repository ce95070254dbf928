namespace FourLanes.Game.Platform;

/// <summary>The ads service: banners, interstitials and the one shared rewarded video, each an <see cref="AdUnit"/>.</summary>
public interface IAdsService
{
    void Initialize(string applicationId);

    /// <summary>A full-width banner view at the top of the screen; it shows once loaded.</summary>
    AdUnit CreateBanner(string unitId);

    AdUnit CreateInterstitial(string unitId);

    /// <summary>The process's one rewarded-video client: the same object every time.</summary>
    AdUnit RewardBasedVideo { get; }

    /// <summary>Loads the shared rewarded video for <paramref name="unitId"/>.</summary>
    void LoadRewardBasedVideo(AdRequest request, string unitId);

    /// <summary>The share of the window's height a banner covers at the top right now; 0 while none shows.</summary>
    float BannerCover => 0f;
}
