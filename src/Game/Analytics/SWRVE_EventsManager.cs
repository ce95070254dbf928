using System.Globalization;
using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Analytics;

/// <summary>
/// The one place that names analytics events. Operations are class-wide so gameplay can report
/// whether or not the manager object exists in the scene; the component itself (on the kept
/// analytics object) waits for the client to start, then reports the in-app time and, after each
/// scene load, the games played.
/// </summary>
public partial class SWRVE_EventsManager : SingletonBehaviour<SWRVE_EventsManager>
{
    const string LogMarker = "[analytics] ";

    /// <summary>The last segment of a button's interface event, written in lower case.</summary>
    public enum UiInterfaceSufix
    {
        Enter = 0,
        Exit = 1,
        Clicked = 2,
        Unlocked = 3,
    }

    /// <summary>The event categories, indexing <see cref="eventSenders"/>.</summary>
    public enum EventSenderType
    {
        NamedEvent,
        GameplayEvent,
        RoadBlockEvent,
        MonetizationEvent,
        UserInterfaceEvent,
        TutorialEvent,
        SocialEvent,
        UpsellEvent,
    }

    /// <summary>One sender per category, built once.</summary>
    public static readonly EventSender[] eventSenders =
    {
        new(""), new("gameplay"), new("roadblock"), new("monetization"),
        new("ui"), new("tutorial"), new("social"), new("upsell"),
    };

    static EventSender Named => eventSenders[(int)EventSenderType.NamedEvent];
    static EventSender Gameplay => eventSenders[(int)EventSenderType.GameplayEvent];
    static EventSender Roadblock => eventSenders[(int)EventSenderType.RoadBlockEvent];
    static EventSender Monetization => eventSenders[(int)EventSenderType.MonetizationEvent];
    static EventSender UserInterface => eventSenders[(int)EventSenderType.UserInterfaceEvent];
    static EventSender TutorialSender => eventSenders[(int)EventSenderType.TutorialEvent];
    static EventSender Social => eventSenders[(int)EventSenderType.SocialEvent];
    static EventSender Upsell => eventSenders[(int)EventSenderType.UpsellEvent];

    /// <summary>Whether the service client has finished starting up; interface events wait for it.</summary>
    public static bool Inicialized;

    /// <summary>The last road block met (crash, fuel out, ...), or "none"; kept for the whole process.</summary>
    public static string last_roadblock = "none";

    /// <summary>The last rewarded-video zone tapped, or "none".</summary>
    public static string last_video_try = "none";

    /// <summary>How many in-app time marks this process has reported.</summary>
    public static int time_event_iterator;

    /// <summary>The full name of the last event sent.</summary>
    public static string lastEventSended = "";

    /// <summary>In-app time marks in real seconds, with their labels.</summary>
    public static readonly int[] times = { 60, 120, 240, 480, 600, 900 };
    public static readonly string[] times_to_string = { "1mn", "2mn", "4mn", "8mn", "10mn", "15mn" };

    /// <summary>Days without a purchase worth a report.</summary>
    public static readonly int[] not_buy_days = { 1, 3, 5, 7, 15, 30, 45, 60, 90 };

    /// <summary>Games-played thresholds and their labels (200 is labelled "250", as the service knows it).</summary>
    public static readonly int[] totalGameplayTimes = { 5, 10, 15, 25, 50, 100, 200, 500 };
    public static readonly string[] totalGameplayTimesToString = { "5", "10", "15", "25", "50", "100", "250", "500" };

    static SWRVE_EventsManager()
    {
        ProcessState.Register(() =>
        {
            lastEventSended = "";
            last_roadblock = "none";
            last_video_try = "none";
            time_event_iterator = 0;
            Inicialized = false;
            lastStoreEntered = "";
        });
    }

    protected override void OnFrame()
    {
        if (!Inicialized)
        {
            if (AnalyticsClient.Current?.IsInitialised != true) return;
            Inicialized = true;
            Send_Dont_Buy_For();
            var menu = MainMenuCameraManager.instance;
            if (menu != null && menu.current_MenuCamera_id >= 0 && menu.current_MenuCamera_id < menu.cameras.Count)
            {
                string name = menu.CurrentMenuCamera.SWRVE_EventName;
                if (name.Length > 0) UiEvent(name + ".enter");
            }
            return;
        }
        InAppTimeStep();
    }

    /// <summary>At most one in-app time mark a frame, each once a process.</summary>
    static void InAppTimeStep()
    {
        if (time_event_iterator >= times.Length || Clock.RealTime <= times[time_event_iterator]) return;
        Named.Send("time_event", "inapp_time", times_to_string[time_event_iterator]);
        time_event_iterator++;
    }

    protected override void OnSceneLoaded(Scene scene)
    {
        if (!Inicialized) return;
        int games = GameSettings.totalGames;
        for (int i = totalGameplayTimes.Length - 1; i >= 0; i--)
            if (totalGameplayTimes[i] < games) Named.Send("total_gameplays", "more_than", totalGameplayTimesToString[i]);
    }

    /// <summary>"main_menu" while the main menu is loaded, otherwise "gameplay".</summary>
    public static string area_in_game => LevelsManager.IsInMainMenu ? "main_menu" : "gameplay";

    static string ModeName => LevelsManager.CurrentMode.name;

    /// <summary>The mode and a point, outside the main menu only.</summary>
    static string ModeOutsideMenu => LevelsManager.IsInMainMenu ? "" : ModeName + ".";

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A float as the service reads it: general form, seven significant digits.</summary>
    internal static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    internal static string Flag(bool value) => value ? "True" : "False";

    static void UserUpdate(IReadOnlyDictionary<string, string> attributes)
    {
        if (DebugManager.SWRVE_ON) AnalyticsClient.Current?.UserUpdate(attributes);
        Log.Debug(LogMarker + "user update, " + attributes.Count + " attributes");
    }

    /// <summary>An event with no category, named as given.</summary>
    public static void SimpleEvent(string eventName) => Named.Send(eventName);

    /// <summary>A gameplay event made of the given segments.</summary>
    public static void GameplayEvent(params string[] url) => Gameplay.Send(url);

    /// <summary>The player leaves the game: the last event sent goes with it.</summary>
    public static void Exit() =>
        UiEventWithPayload(PayloadsAssembler.SimplePayload("last_event", lastEventSended), "exit_from_application");
}
