namespace FourLanes.Game.Ui;

/// <summary>
/// A button that reports an interface event when tapped. The name is built from scene data:
/// [mode.] prefix segments [named event.] [extra.] suffix. A subclass does its own work in
/// <see cref="OnTouch"/>, may fill <see cref="SWRVE_NamedEvent"/>, <see cref="UIEventSufix"/>,
/// <see cref="extraValue"/> or <see cref="pure_payload"/>, then calls <c>base.OnTouch()</c>.
/// </summary>
public class MenuButtonSWRVE : MenuButton
{
    /// <summary>Put the current game mode's name in front of the event name.</summary>
    public bool ExtraGameModeSpecifed;
    public List<string> PrefixArray = new();
    public string SWRVE_NamedEvent = "";
    protected string extraValue = "";
    public SWRVE_EventsManager.UiInterfaceSufix UIEventSufix;
    public CustomizedPayload customizedPayload = new();
    /// <summary>A ready payload set in code; it wins over <see cref="customizedPayload"/>.</summary>
    public Dictionary<string, string>? pure_payload;
    public AdditionalSwrveEvent[] AdditionalSwrveEvents = Array.Empty<AdditionalSwrveEvent>();

    /// <summary>Every prefix segment, each followed by ".".</summary>
    public string Prefix => JoinPrefix(PrefixArray);

    public Dictionary<string, string>? payload => pure_payload ?? customizedPayload.payload;

    public override void OnTouch()
    {
        var name = EventName();
        if (name != null)
        {
            var data = payload;
            if (data != null) SWRVE_EventsManager.UiEventWithPayload(data, name);
            else SWRVE_EventsManager.UiEvent(name);
        }
        for (int i = 0; i < AdditionalSwrveEvents.Length; i++) AdditionalSwrveEvents[i].Send();
    }

    /// <summary>The main event's name, or null when there is neither a prefix nor a named event.</summary>
    public string? EventName()
    {
        var extra = extraValue.Length > 0 ? extraValue + "." : "";
        if (string.IsNullOrEmpty(SWRVE_NamedEvent))
        {
            if (PrefixArray.Count == 0) return null;
            return ModePart(ExtraGameModeSpecifed) + Prefix + extra + Sufix(UIEventSufix);
        }
        return ModePart(ExtraGameModeSpecifed) + Prefix + SWRVE_NamedEvent + "." + extra + Sufix(UIEventSufix);
    }

    internal static string ModePart(bool withMode) => withMode ? LevelsManager.CurrentMode.name + "." : "";

    internal static string Sufix(SWRVE_EventsManager.UiInterfaceSufix sufix) => sufix.ToString().ToLowerInvariant();

    internal static string JoinPrefix(List<string> segments)
    {
        var joined = "";
        for (int i = 0; i < segments.Count; i++) joined += segments[i] + ".";
        return joined;
    }
}
