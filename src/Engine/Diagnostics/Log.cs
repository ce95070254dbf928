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
            occurrences.Clear();
        }
    }

    static int sinkCount;
    // Rebuilt when the sinks change, so writing a line copies nothing.
    static Sink[] sinkSnapshot = Array.Empty<Sink>();

    public static void AddSink(Sink sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
            sinkCount = sinks.Count;
            sinkSnapshot = sinks.ToArray();
        }
    }

    public static void RemoveSink(Sink sink)
    {
        lock (gate)
        {
            sinks.Remove(sink);
            sinkCount = sinks.Count;
            sinkSnapshot = sinks.ToArray();
        }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Occurrences of one exception at one place written in full; after that only a count now and then.</summary>
    public const int FullReports = 3;

    /// <summary>Distinct places counted; past this, new ones are reported in full without a count.</summary>
    const int MaxPlaces = 4096;

    static readonly Dictionary<string, long> occurrences = new();

    /// <summary>
    /// Reports an exception caught at <paramref name="context"/>. A behaviour that throws every
    /// frame must not flood the log: the same exception type from the same method at the same
    /// place is written in full <see cref="FullReports"/> times, then once at 10, 100, 1000, ...
    /// occurrences with the count. <see cref="ExceptionCount"/> counts them all.
    /// </summary>
    public static void Exception(Exception exception, string context)
    {
        string place = context + "|" + exception.GetType().FullName + "|" + exception.TargetSite?.DeclaringType?.FullName + "." + exception.TargetSite?.Name;
        long seen;
        lock (gate)
        {
            ExceptionCount++;
            occurrences.TryGetValue(place, out seen);
            seen++;
            if (seen > 1 || occurrences.Count < MaxPlaces) occurrences[place] = seen;
        }
        if (seen <= FullReports)
        {
            Write(LogLevel.Error, context + ": " + exception);
            if (seen == FullReports) Write(LogLevel.Error, context + ": the same " + exception.GetType().Name + " again will only be counted.");
            return;
        }
        if (!IsPowerOfTen(seen)) return;
        Write(LogLevel.Error, context + ": " + exception.GetType().Name + " (" + exception.Message + ") has now happened " + seen + " times.");
    }

    static bool IsPowerOfTen(long n)
    {
        while (n >= 10 && n % 10 == 0) n /= 10;
        return n == 1;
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
            current = sinkSnapshot;
        }
        if (level >= ConsoleLevel)
            Console.Error.WriteLine("[" + level + "] " + message);
        foreach (var sink in current)
            sink(level, message);
    }
}
