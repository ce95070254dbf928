namespace FourLanes.Game.Ui;

/// <summary>An extra interface event a <see cref="MenuButtonSWRVE"/> sends after its own: [mode.] prefix segments, suffix.</summary>
public sealed class AdditionalSwrveEvent
{
    public bool ExtraGameModeSpecifed;
    public List<string> PrefixArray = new();
    public SWRVE_EventsManager.UiInterfaceSufix UIEventSufix;
    public CustomizedPayload customizedPayload = new();

    public string Prefix => MenuButtonSWRVE.JoinPrefix(PrefixArray);

    /// <summary>Sends the event; nothing when there are no prefix segments.</summary>
    public void Send()
    {
        if (PrefixArray.Count == 0) return;
        var name = MenuButtonSWRVE.ModePart(ExtraGameModeSpecifed) + Prefix + MenuButtonSWRVE.Sufix(UIEventSufix);
        if (customizedPayload.empty) SWRVE_EventsManager.UiEvent(name);
        else SWRVE_EventsManager.UiEventWithPayload(customizedPayload.payload, name);
    }
}
