using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Platform;

/// <summary>
/// The installed analytics client. Start-up installs one; until then (and in a fresh process)
/// there is none and analytics calls reach no service.
/// </summary>
public static class AnalyticsClient
{
    public static IAnalyticsClient? Current { get; set; }

    static AnalyticsClient()
    {
        ProcessState.Register(() => Current = null);
    }
}
