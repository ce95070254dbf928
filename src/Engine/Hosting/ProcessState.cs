namespace FourLanes.Engine.Hosting;

/// <summary>
/// Every static class that keeps process-wide state joins here with a reset action, so a host can
/// return the whole process to its state at start-up (each test begins as a fresh process would).
/// Classes register from their static constructor, which runs on first use; a class never used
/// needs no reset. Classes whose state is read from the preference store join as saved state too,
/// so that wiping the store can make them read it again without touching anything else.
/// </summary>
public static class ProcessState
{
    static readonly List<(string Name, Action Reset, bool Saved)> entries = new();
    static readonly object gate = new();

    public static void Register(Action reset, string? name = null) => Add(reset, name, saved: false);

    /// <summary>State loaded from the preference store: reset by <see cref="ResetAll"/> and by <see cref="ResetSaved"/>.</summary>
    public static void RegisterSaved(Action reset, string? name = null) => Add(reset, name, saved: true);

    static void Add(Action reset, string? name, bool saved)
    {
        lock (gate)
            entries.Add((name ?? reset.Method.DeclaringType?.FullName ?? "?", reset, saved));
    }

    /// <summary>Runs every reset action in the order the classes joined.</summary>
    public static void ResetAll() => Run(savedOnly: false);

    /// <summary>Runs only the resets of saved state, so it is read again from the store on next use.</summary>
    public static void ResetSaved() => Run(savedOnly: true);

    static void Run(bool savedOnly)
    {
        (string Name, Action Reset, bool Saved)[] copy;
        lock (gate) copy = entries.ToArray();
        foreach (var entry in copy)
            if (!savedOnly || entry.Saved) entry.Reset();
    }

    public static int Count
    {
        get { lock (gate) return entries.Count; }
    }
}
