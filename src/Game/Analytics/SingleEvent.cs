namespace FourLanes.Game.Analytics;

/// <summary>A once-only marker in the preference store: consumed when key <see cref="name"/> holds <see cref="id"/>.</summary>
public sealed class SingleEvent
{
    public readonly string name;
    public readonly string id;

    public SingleEvent(string name, string id)
    {
        this.name = name;
        this.id = id;
    }

    /// <summary>
    /// Whether the marker is still unconsumed. A brand-new player (fewer than two sessions) never
    /// gets it: asking consumes it and answers false.
    /// </summary>
    public bool firstTime
    {
        get
        {
            if (GameSettings.Number_of_sessions < 2)
            {
                Consume();
                return false;
            }
            return Prefs.GetString(name, "") != id;
        }
    }

    public void Consume() => Prefs.SetString(name, id);
}
