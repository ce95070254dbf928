using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Diagnostics;

/// <summary>
/// The process log. Lines go to every sink; the default sink writes warnings and errors to stderr.
/// Counters let tests and soak runs assert that nothing went wrong.
/// </summary>
public static class Log
{
    public delegate void Sink(LogLevel level, string message);

    static readonly List<Sink> sinks = new();
    static readonly object gate = new();

    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;
    public static int ErrorCount { get; private set; }
    public static int WarningCount { get; private set; }
    public static int ExceptionCount { get; private set; }
    public static string? LastError { get; private set; }

    static Log()
    {
        ProcessState.Register(Reset);
    }

    static void Reset()
    {
        lock (gate)
        {
            ErrorCount = 0;
            WarningCount = 0;
            ExceptionCount = 0;
            LastError = null;
        }
    }

    static int sinkCount;

    public static void AddSink(Sink sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
            sinkCount = sinks.Count;
        }
    }

    public static void RemoveSink(Sink sink)
    {
        lock (gate)
        {
            sinks.Remove(sink);
            sinkCount = sinks.Count;
        }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string context)
    {
        lock (gate) ExceptionCount++;
        Write(LogLevel.Error, context + ": " + exception);
    }

    public static void Write(LogLevel level, string message)
    {
        // Debug and info lines nobody listens to cost nothing: no lock, no copy.
        if (level < LogLevel.Warning && level < ConsoleLevel && Volatile.Read(ref sinkCount) == 0) return;
        Sink[] current;
        lock (gate)
        {
            if (level == LogLevel.Error)
            {
                ErrorCount++;
                LastError = message;
            }
            else if (level == LogLevel.Warning)
            {
                WarningCount++;
            }
            current = sinks.Count == 0 ? Array.Empty<Sink>() : sinks.ToArray();
        }
        if (level >= ConsoleLevel)
            Console.Error.WriteLine("[" + level + "] " + message);
        foreach (var sink in current)
            sink(level, message);
    }
}
