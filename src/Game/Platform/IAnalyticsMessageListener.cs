namespace FourLanes.Game.Platform;

/// <summary>Told by the analytics client while one of its in-app messages is on screen.</summary>
public interface IAnalyticsMessageListener
{
    void OnShow(AnalyticsMessage format);
    void OnShowing(AnalyticsMessage format);
    void OnDismiss(AnalyticsMessage format);
}
