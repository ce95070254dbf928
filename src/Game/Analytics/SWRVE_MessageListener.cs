namespace FourLanes.Game.Analytics;

/// <summary>
/// The client's in-app message listener: while a message is on screen the game's time stands
/// still and no game button takes a tap. Dismissing gives back the time scale and the touch flag
/// the game had when the message came, so a paused game stays paused.
/// </summary>
public class SWRVE_MessageListener : Behaviour, IAnalyticsMessageListener
{
    /// <summary>The listeners have been installed in the client.</summary>
    public bool Inicialized;

    bool frozen;
    float timeScaleBefore = 1f;
    bool touchBefore = true;

    protected override void OnFrame()
    {
        if (Inicialized) return;
        var client = AnalyticsClient.Current;
        if (client?.IsInitialised != true) return;
        Inicialized = true;
        client.GlobalMessageListener = this;
        client.GlobalCustomButtonListener = new SWRVE_ButtonListener();
    }

    public void OnShow(AnalyticsMessage format) => Freeze();

    public void OnShowing(AnalyticsMessage format) => Freeze();

    public void OnDismiss(AnalyticsMessage format)
    {
        if (!frozen) return;
        frozen = false;
        Clock.TimeScale = timeScaleBefore;
        TarnikInputManager.Enable = touchBefore;
    }

    void Freeze()
    {
        if (!frozen)
        {
            frozen = true;
            timeScaleBefore = Clock.TimeScale;
            touchBefore = TarnikInputManager.Enable;
        }
        Clock.TimeScale = 0f;
        TarnikInputManager.Enable = false;
    }
}
