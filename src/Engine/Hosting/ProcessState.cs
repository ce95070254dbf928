namespace FourLanes.Engine.Hosting;

/// <summary>
/// Every static class that keeps process-wide state joins here with a reset action, so a host can
/// return the whole process to its state at start-up (each test begins as a fresh process would).
/// Classes register from their static constructor, which runs on first use; a class never used
/// needs no reset.
/// </summary>
public static class ProcessState
{
    static readonly List<(string Name, Action Reset)> entries = new();
    static readonly object gate = new();

    public static void Register(Action reset, string? name = null)
    {
        lock (gate)
            entries.Add((name ?? reset.Method.DeclaringType?.FullName ?? "?", reset));
    }

    /// <summary>Runs every reset action in the order the classes joined.</summary>
    public static void ResetAll()
    {
        (string Name, Action Reset)[] copy;
        lock (gate) copy = entries.ToArray();
        foreach (var entry in copy)
            entry.Reset();
    }

    public static int Count
    {
        get { lock (gate) return entries.Count; }
    }
}
