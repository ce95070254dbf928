namespace FourLanes.Game.Analytics;

/// <summary>
/// A once-a-day marker: consuming it stores the midnight that began today, and it is available
/// again once more than 23 hours have passed since then.
/// </summary>
public sealed class SingleEventPerDay
{
    public readonly string name;

    public const double Hours = 23;

    public SingleEventPerDay(string name) => this.name = name;

    string Key => "ltSEPD" + name;

    /// <summary>The midnight of the last consumption; long ago when never consumed or unreadable.</summary>
    public DateTime lastTime => StoredDate.Decode(Prefs.GetString(Key, ""), StoredDate.LongAgo);

    public bool Available => (Clock.Now - lastTime).TotalHours > Hours;

    public void Consume() => Prefs.SetString(Key, StoredDate.Encode(Clock.Now.Date));
}
