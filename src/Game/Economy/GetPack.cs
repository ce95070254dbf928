namespace FourLanes.Game.Economy;

/// <summary>
/// The video-for-coins pack: asks the ads client for a rewarded video, once until the next video
/// event or a back button lets it ask again. <see cref="instance"/> is the pack created or touched last.
/// </summary>
public sealed class GetPack : MenuButtonSWRVE
{
    public static GetPack? instance { get; private set; }

    /// <summary>A video was asked for and no video event has come since.</summary>
    public bool showrewarded;

    static GetPack()
    {
        ProcessState.Register(() => instance = null);
    }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Lets the pack that asked ask again; nothing when there is none.</summary>
    public static void ClearRequest()
    {
        var pack = instance;
        if (pack != null) pack.showrewarded = false;
    }

    public override void OnTouch()
    {
        if (showrewarded) return;
        base.OnTouch();
        instance = this;
        // Set before asking: a video that is not ready clears it again at once.
        showrewarded = true;
        var client = AdsClient.instance;
        if (client != null) client.ShowRewardBasedVideo();
        else showrewarded = false;
    }
}
