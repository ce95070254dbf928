namespace FourLanes.Game.Platform;

/// <summary>An advert of the recording service: it counts what it was asked and loads only when a test says so.</summary>
public sealed class RecordingAdUnit : AdUnit
{
    readonly RecordingAdsService service;
    bool loaded;

    public RecordingAdUnit(RecordingAdsService service, AdKind kind, string unitId) : base(kind, unitId) => this.service = service;

    public override bool IsLoaded => loaded && !IsDestroyed;
    public int Loads { get; private set; }
    public int Shows { get; private set; }
    public int Hides { get; private set; }
    public AdRequest? LastRequest { get; private set; }
    /// <summary>Shown and not hidden since (banners).</summary>
    public bool Visible { get; private set; }

    public override void Load(AdRequest request)
    {
        Loads++;
        LastRequest = request;
        loaded = false;
        service.Calls.Add(Kind + ".Load");
    }

    /// <summary>Loads from the unit id <paramref name="unitId"/> (the shared rewarded video).</summary>
    public void Load(AdRequest request, string unitId)
    {
        UnitId = unitId;
        Load(request);
    }

    public override void Show()
    {
        Shows++;
        Visible = true;
        loaded = false;
        service.Calls.Add(Kind + ".Show");
    }

    public override void Hide()
    {
        Hides++;
        Visible = false;
        service.Calls.Add(Kind + ".Hide");
    }

    public override void Destroy()
    {
        service.Calls.Add(Kind + ".Destroy");
        base.Destroy();
    }

    /// <summary>Ends the pending load as the service would: loaded, or failed with <paramref name="failure"/>.</summary>
    public void FinishLoad(string? failure = null)
    {
        if (failure != null)
        {
            RaiseFailedToLoad(failure);
            return;
        }
        loaded = true;
        RaiseLoaded();
    }
}
