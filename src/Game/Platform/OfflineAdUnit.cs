/*
 * Simulates an advert's life with a timer. Load starts a countdown and registers with the service,
 * whose frame loop drives Tick until a loaded or failed event is raised. Show then spends the load
 * on a full-window advert, while a banner only sets flags the service reads to toggle its strip.
 */
namespace FourLanes.Game.Platform;

/// <summary>An advert of the offline service: a load takes <see cref="AdsSettings.LoadSeconds"/> of real time and fails under "no fill".</summary>
public sealed class OfflineAdUnit : AdUnit
{
    readonly OfflineAdsService service;
    bool loaded;
    /// <summary>
    /// Seconds left; negative means no load is running, so 0 still counts as loading.
    /// </summary>
    float loadLeft = -1f;

    public OfflineAdUnit(OfflineAdsService service, AdKind kind, string unitId) : base(kind, unitId) => this.service = service;

    public override bool IsLoaded => loaded && !IsDestroyed;
    public bool IsLoading => loadLeft >= 0f && !IsDestroyed;
    /// <summary>Banners: not hidden by the game.</summary>
    public bool Wanted { get; private set; } = true;

    public override void Load(AdRequest request)
    {
        if (IsDestroyed) return;
        loaded = false;
        // Even a zero wait ends in a later Tick, not inside this call.
        loadLeft = MathF.Max(0f, AdsSettings.LoadSeconds);
        service.Track(this);
    }

    public void Load(AdRequest request, string unitId)
    {
        UnitId = unitId;
        Load(request);
    }

    public override void Show()
    {
        if (IsDestroyed) return;
        if (Kind == AdKind.Banner)
        {
            Wanted = true;
            service.RefreshBanner();
            return;
        }
        if (!loaded) return;
        // A refused Play keeps the load, so Show can be tried again.
        if (service.Play(this)) loaded = false;
    }

    public override void Hide()
    {
        if (Kind != AdKind.Banner) return;
        Wanted = false;
        service.RefreshBanner();
    }

    public override void Destroy()
    {
        base.Destroy();
        loaded = false;
        loadLeft = -1f;
        service.RefreshBanner();
    }

    /// <summary>Counts the load down; true when it ended this frame.</summary>
    internal bool Tick(float realSeconds)
    {
        if (!IsLoading) return false;
        loadLeft -= realSeconds;
        if (loadLeft > 0f) return false;
        // Reset before the events, so a Load called from a handler keeps its new countdown.
        loadLeft = -1f;
        if (AdsSettings.NoFill)
        {
            RaiseFailedToLoad(AdsSettings.NoFillMessage);
            return true;
        }
        loaded = true;
        RaiseLoaded();
        return true;
    }
}
