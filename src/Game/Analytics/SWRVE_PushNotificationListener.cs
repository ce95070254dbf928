namespace FourLanes.Game.Analytics;

/// <summary>Marks where the push listener belongs; the work is done by <see cref="CustomPushNotificationListener"/>.</summary>
public partial class SWRVE_PushNotificationListener : Behaviour
{
}
