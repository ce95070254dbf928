namespace FourLanes.Game.Util;

/// <summary>
/// Joined texts built once and handed out again, for HUD lines that are rebuilt often from a few
/// parts (a unit and a remark): the same parts give the same string without allocating.
/// </summary>
public sealed class TextCache
{
    readonly Dictionary<(string, string), string> texts = new();

    public string Join(string first, string second)
    {
        if (!texts.TryGetValue((first, second), out var text)) texts[(first, second)] = text = first + second;
        return text;
    }
}
