namespace FourLanes.Game.Economy;

/// <summary>
/// A watch-a-video panel inside a window: its offer view, and a failure view when no video came.
/// A paid video leaves the panel through its back button (and a nitro or shield panel resumes the
/// run); a video closed early or not available shows the failure view. The ads client tells the
/// enabled panels through <see cref="NotifyWatched"/> and <see cref="NotifyNotAvailable"/>.
/// </summary>
public sealed class EarnListenerChangeStatus : Behaviour
{
    static readonly List<EarnListenerChangeStatus> enabledPanels = new();
    static readonly List<EarnListenerChangeStatus> walk = new();

    public EarnListenerChangeStatus_type type;
    public BackButton? back;
    /// <summary>The offer view.</summary>
    public SceneObject? watchVideo;
    /// <summary>The failure view.</summary>
    public SceneObject? failure;

    static EarnListenerChangeStatus()
    {
        ProcessState.Register(() => enabledPanels.Clear());
    }

    public static int EnabledCount => enabledPanels.Count;

    protected override void OnEnabled()
    {
        if (!enabledPanels.Contains(this)) enabledPanels.Add(this);
        // A window opened again starts with its offer.
        PreparePanel();
    }

    protected override void OnDisabled() => enabledPanels.Remove(this);

    protected override void OnFirstFrame() => PreparePanel();

    public void PreparePanel()
    {
        watchVideo?.SetActive(true);
        failure?.SetActive(false);
    }

    public void Watched(bool success)
    {
        var debug = DebugManager.instance;
        bool adColonyDebug = debug != null && debug.adColony_debug;
        bool adsState = debug != null && debug.adColonyAdsState;
        if (adColonyDebug && adsState) Succes();
        else if (adColonyDebug) Failure();
        else if (success) Succes();
        else Failure();
    }

    public void VideoNotAvailabe()
    {
        var debug = DebugManager.instance;
        if (debug != null && debug.adColony_debug && debug.adColonyAdsState) Watched(true);
        else Failure();
    }

    public void Succes()
    {
        back?.OnTouch();
        if (type == EarnListenerChangeStatus_type.NITRO || type == EarnListenerChangeStatus_type.SHIELD)
            GuiManager.instance?.ContinueGameplay();
    }

    public void Failure()
    {
        failure?.SetActive(true);
        watchVideo?.SetActive(false);
    }

    /// <summary>A video ended: paid (<paramref name="success"/>) or closed early.</summary>
    public static void NotifyWatched(bool success)
    {
        // A panel may close (and leave the list) while it is told.
        walk.Clear();
        walk.AddRange(enabledPanels);
        foreach (var panel in walk)
            if (panel != null) panel.Watched(success);
        walk.Clear();
    }

    /// <summary>A video was asked for while none was ready; false when no panel was there to tell.</summary>
    public static bool NotifyNotAvailable()
    {
        if (enabledPanels.Count == 0) return false;
        walk.Clear();
        walk.AddRange(enabledPanels);
        foreach (var panel in walk)
            if (panel != null) panel.VideoNotAvailabe();
        walk.Clear();
        return true;
    }
}
