/*
 * Sends user attributes to the analytics client in two batches, one about the current level, mode
 * progress and cars, the other about currencies. OnFrame polls the client and raises the shared
 * start-up flag once it reports itself initialised. Both update methods test Sending first and
 * simply return when it is false; nothing is queued, so an update asked for too early is lost.
 */
using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Analytics;

/// <summary>The user attributes sent at every level end: the level's statistics, the cars owned, the currencies.</summary>
public class SWRVE_Attributes_Manager : SingletonBehaviour<SWRVE_Attributes_Manager>
{
    /// <summary>The service client has reported itself started.</summary>
    public static bool Inicialized;

    static SWRVE_Attributes_Manager()
    {
        // Once this callback has lowered the flag, OnFrame must see the client initialised again
        // before updates go out.
        ProcessState.Register(() => Inicialized = false);
    }

    protected override void OnFrame()
    {
        // A latch: once raised, the client is no longer asked. Comparing with true makes a missing
        // client count as not started.
        if (!Inicialized && AnalyticsClient.Current?.IsInitialised == true) Inicialized = true;
    }

    /// <summary>
    /// The null test is what allows the callers to write Current! afterwards. The debug switch is
    /// read on each call, so turning it off stops updates at once.
    /// </summary>
    static bool Sending => Inicialized && DebugManager.SWRVE_ON && AnalyticsClient.Current != null;

    /// <summary>The current level's statistics, the modes' top levels and which cars the player owns.</summary>
    public static void UpdateUserAttributes()
    {
        var level = LevelsManager.currentLevel;
        if (!Sending || level == null) return;
        // The level name prefixes the per-level keys, so levels don't overwrite one another: a
        // level named "a" with 4 attempts sends "a_attempts" = "4".
        string l = level.name;
        var s = level.levelStatistic;
        var attributes = new Dictionary<string, string>
        {
            [l + "_attempts"] = Text(s.Attempts),
            [l + "_first_time"] = SWRVE_EventsManager.Number(s.FirstTime),
            [l + "_longest_time"] = SWRVE_EventsManager.Number(s.LongestTime),
            [l + "_top_speed"] = SWRVE_EventsManager.Number(s.TopSpeed),
            [l + "_top_score"] = Text(s.TopScore),
            [l + "_top_star"] = Text(s.TopStar),
            [l + "_cash_erned_first_time"] = Text(s.FirstTimeCashEarned),
            [l + "_top_cash_erned"] = Text(s.TopCashErned),
            ["career_Level"] = Text(LevelsManager.ModeStat.Career.TopReachedLevel),
            ["endless_Level"] = Text(LevelsManager.ModeStat.Endless.TopReachedLevel),
        };
        // Without a container the car entries are left out and the rest is still sent. Keys use
        // prefabId, not the list position, so reordering the cars keeps them stable.
        var cars = CarPrefabsContainer.instance;
        if (cars != null)
            for (int i = 0; i < cars.Count; i++)
                attributes["have a car " + Text(cars[i].prefabId)] = SWRVE_EventsManager.Flag(cars[i].possesion);
        AnalyticsClient.Current!.UserUpdate(attributes);
    }

    /// <summary>What the player holds now: cash, the packs and the fuel.</summary>
    public static void UpdateUserCurrencies()
    {
        // No level is needed here, so currencies can also be sent outside a run.
        if (!Sending) return;
        AnalyticsClient.Current!.UserUpdate(new Dictionary<string, string>
        {
            ["gold"] = Text(GameSettings.Cash),
            ["nitro"] = Text(GameSettings.nitro),
            ["shield"] = Text(GameSettings.shield),
            ["health"] = Text(GameSettings.health),
            ["fuel"] = SWRVE_EventsManager.Number(GameSettings.gas),
        });
    }

    static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
