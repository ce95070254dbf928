namespace FourLanes.Game.Platform;

/// <summary>The three kinds of advert the ads service serves.</summary>
public enum AdKind
{
    Banner,
    Interstitial,
    RewardedVideo,
}
