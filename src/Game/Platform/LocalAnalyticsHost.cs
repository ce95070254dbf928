using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Platform;

/// <summary>
/// Runs the offline analytics client on the kept analytics object: installs it at creation (unless
/// a client is installed already), starts it on its first frame, shows the waiting in-app message
/// once the message listener is in place, delivers push notifications (the ones waiting at
/// start-up as opened-from, later ones as received) and writes the log out every
/// <see cref="FlushSeconds"/> real seconds, when the window loses focus and at exit.
/// </summary>
public sealed class LocalAnalyticsHost : Behaviour
{
    public float FlushSeconds = 2f;
    public float PushPollSeconds = 3f;
    /// <summary>Frames the message waits for a message listener before it shows anyway.</summary>
    public int MessageWaitFrames = 3;
    /// <summary>Given every push notification; set by the scene builder.</summary>
    [NonSerialized] public IAnalyticsPushListener? pushListener;

    [NonSerialized] LocalAnalyticsClient? client;
    [NonSerialized] AnalyticsMessagePanel? panel;
    bool messageHandled, pushesOpened, hadFocus = true;
    int framesStarted;
    float nextFlush, nextPoll;

    public LocalAnalyticsClient? Client => client;
    public AnalyticsMessagePanel? Panel => panel != null && panel.IsOpen ? panel : null;

    protected override void OnCreated()
    {
        if (AnalyticsClient.Current != null || !Runtime.HasCurrent || Runtime.Current.DataDirectory is not { } folder) return;
        client = new LocalAnalyticsClient(folder) { PushNotificationListener = pushListener };
        AnalyticsClient.Current = client;
    }

    protected override void OnFirstFrame()
    {
        if (client == null) return;
        client.EnsureDefaultTuning();
        client.Initialise();
        nextFlush = Clock.RealTime + FlushSeconds;
        nextPoll = Clock.RealTime + PushPollSeconds;
    }

    protected override void OnFrame()
    {
        if (client == null) return;
        framesStarted++;
        client.PushNotificationListener ??= pushListener;
        if (!messageHandled && (client.GlobalMessageListener != null || framesStarted > MessageWaitFrames)) ShowWaitingMessage();
        if (!pushesOpened)
        {
            pushesOpened = true;
            client.DeliverPushes(openedFrom: true);
        }
        float now = Clock.RealTime;
        if (now >= nextPoll)
        {
            nextPoll = now + PushPollSeconds;
            client.DeliverPushes(openedFrom: false);
        }
        bool focus = UserInput.HasFocus;
        if (now >= nextFlush || (hadFocus && !focus))
        {
            nextFlush = now + FlushSeconds;
            client.Flush();
        }
        hadFocus = focus;
    }

    void ShowWaitingMessage()
    {
        messageHandled = true;
        var message = client!.TakeMessage();
        if (message != null) ShowMessage(message);
    }

    /// <summary>Puts <paramref name="message"/> on screen, telling the message listener, unless one is showing already.</summary>
    public void ShowMessage(AnalyticsMessage message)
    {
        if (client == null || Panel != null) return;
        var listener = client.GlobalMessageListener;
        listener?.OnShow(message);
        panel = AnalyticsMessagePanel.Show(Transform, message, choice =>
        {
            if (choice != null) client.GlobalCustomButtonListener?.OnAction(choice.Action);
            listener?.OnDismiss(message);
        });
    }

    protected override void OnDestroyed() => client?.Flush();
}
