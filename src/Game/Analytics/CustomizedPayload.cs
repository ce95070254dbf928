namespace FourLanes.Game.Analytics;

/// <summary>The payload kinds a button's event carries, set as scene data.</summary>
public sealed class CustomizedPayload
{
    public List<PayloadsType> list_of_payloads = new();

    public bool empty => list_of_payloads.Count == 0;

    /// <summary>The merged payload, or null when no kind is listed.</summary>
    public Dictionary<string, string>? payload => empty ? null : PayloadsAssembler.From_Array(list_of_payloads);
}
