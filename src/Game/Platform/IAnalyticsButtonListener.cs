namespace FourLanes.Game.Platform;

/// <summary>Given the custom action of an in-app message button the player tapped.</summary>
public interface IAnalyticsButtonListener
{
    void OnAction(string customAction);
}
