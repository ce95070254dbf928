namespace FourLanes.Game.Platform;

/// <summary>Given a push notification's fields: received while playing, or the one the game was opened from.</summary>
public interface IAnalyticsPushListener
{
    void OnNotificationReceived(IReadOnlyDictionary<string, object?> notificationJson);
    void OnOpenedFromPushNotification(IReadOnlyDictionary<string, object?> notificationJson);
}
