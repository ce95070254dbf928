namespace FourLanes.Game.Analytics;

/// <summary>A once-a-day marker: available when more than 23 hours passed since the day it was last consumed.</summary>
public sealed class SingleEventPerDay
{
    public readonly string name;

    public SingleEventPerDay(string name) => this.name = name;

    string Key => "ltSEPD" + name;

    /// <summary>Midnight of the day last consumed; long ago when never (or when the stored text is damaged).</summary>
    public DateTime lastTime => StoredDate.Decode(Prefs.GetString(Key, ""), StoredDate.LongAgo);

    public bool Available => (Clock.Now - lastTime).TotalHours > 23.0;

    /// <summary>Stores today at midnight, so the event comes back at 23:00 the same day.</summary>
    public void Consume() => Prefs.SetString(Key, StoredDate.Encode(Clock.Now.Date));
}
