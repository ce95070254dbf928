namespace FourLanes.Game.Platform;

/// <summary>
/// One advert object of the ads service: a banner view, an interstitial or the shared rewarded
/// video. The service raises its events on the main thread, from a frame call; a failure carries
/// its message and a reward the amount and type the service reports.
/// </summary>
public abstract class AdUnit
{
    protected AdUnit(AdKind kind, string unitId)
    {
        Kind = kind;
        UnitId = unitId;
    }

    public AdKind Kind { get; }
    /// <summary>The unit id of the last load (the rewarded video takes it with each load).</summary>
    public string UnitId { get; protected set; }
    public abstract bool IsLoaded { get; }
    public bool IsDestroyed { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    /// <summary>A rewarded video began to play.</summary>
    public event Action? Started;
    public event Action<AdReward>? Rewarded;
    public event Action? Closed;
    public event Action? LeftApplication;

    public abstract void Load(AdRequest request);
    /// <summary>Puts the advert on screen; a banner shows again after <see cref="Hide"/>.</summary>
    public abstract void Show();
    /// <summary>Banners only: takes it off the screen, kept loaded.</summary>
    public virtual void Hide() { }

    /// <summary>Frees the advert; it raises nothing afterwards.</summary>
    public virtual void Destroy()
    {
        IsDestroyed = true;
        Loaded = null;
        FailedToLoad = null;
        Opened = null;
        Started = null;
        Rewarded = null;
        Closed = null;
        LeftApplication = null;
    }

    // The services raise the events through these.
    public void RaiseLoaded() => Loaded?.Invoke();
    public void RaiseFailedToLoad(string message) => FailedToLoad?.Invoke(message);
    public void RaiseOpened() => Opened?.Invoke();
    public void RaiseStarted() => Started?.Invoke();
    public void RaiseRewarded(AdReward reward) => Rewarded?.Invoke(reward);
    public void RaiseClosed() => Closed?.Invoke();
    public void RaiseLeftApplication() => LeftApplication?.Invoke();
}
