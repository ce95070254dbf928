namespace FourLanes.Game.Economy;

/// <summary>
/// The refill gauge's needle: it sweeps from <see cref="startPoint"/> to <see cref="endPoint"/>
/// over the whole wait for the free tank, measured on the stored date, so it is right after a
/// restart too.
/// </summary>
public sealed class GasGauge : Behaviour
{
    public float startPoint = -70f;
    public float endPoint = 70f;

    // The stored date is decoded again only when its text changes.
    [NonSerialized] string? readText;
    [NonSerialized] DateTime since;

    /// <summary>The wait for a free tank, in seconds: 600, or 30 with the fuel debug switch.</summary>
    public static double WaitSeconds => (DebugManager.instance?.gasDebug ?? false) ? 30 : 600;

    protected override void OnFrame() => Transform.LocalRotation = Rotations.Euler(90f, Angle(), 0f);

    /// <summary>The needle's angle now.</summary>
    public float Angle()
    {
        var text = Prefs.GetString("lastTimeForGas", "");
        if (!ReferenceEquals(text, readText))
        {
            readText = text;
            since = GameSettings.GetLastTimeForGas();
        }
        double wait = WaitSeconds;
        double leftMs = Math.Floor((since.AddSeconds(wait) - Clock.Now).TotalMilliseconds);
        float t = (float)Math.Clamp(1.0 - leftMs / (wait * 1000.0), 0.0, 1.0);
        return startPoint + (endPoint - startPoint) * t;
    }
}
