namespace FourLanes.Game.Social;

/// <summary>The main screen's achievements button: it only reports; a paired button flies to the achievements view.</summary>
public sealed class GameServiceAchievments : MenuButtonSWRVE
{
    public override void OnTouch()
    {
        Log.Info("Show Achievments");
        UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Clicked;
        Payloads.CurrentLevel(customizedPayload);
        SWRVE_NamedEvent = "achievements";
        base.OnTouch();
    }
}
