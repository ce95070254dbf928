namespace FourLanes.Game.Tests.Fakes;

/// <summary>Collects the log lines written while it is open.</summary>
sealed class LogLines : IDisposable
{
    public readonly List<string> Lines = new();
    readonly Log.Sink sink;

    public LogLines()
    {
        sink = (_, message) => { lock (Lines) Lines.Add(message); };
        Log.AddSink(sink);
    }

    public void Dispose() => Log.RemoveSink(sink);
}
