namespace FourLanes.Game.Analytics;

/// <summary>Turns the custom actions of in-app message buttons into interface events.</summary>
public sealed class SWRVE_ButtonListener : IAnalyticsButtonListener
{
    public void OnAction(string customAction)
    {
        switch (customAction)
        {
            case "button.go_to_second_window": SWRVE_EventsManager.UiEvent("test.second_window"); break;
            case "button.go_to_first_window": SWRVE_EventsManager.UiEvent("test.first_window"); break;
        }
    }
}
