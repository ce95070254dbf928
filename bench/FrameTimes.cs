/*
 * Carries timing figures between processes as text: Report writes key=value parts after a prefix,
 * and Read picks one back out by key. Both use the invariant culture, so decimal points survive
 * any locale.
 */
using System.Globalization;

namespace FourLanes.Bench;

/// <summary>Median and 99th percentile of frame times, and the line a child process reports them on.</summary>
public static class FrameTimes
{
    public const string Prefix = "RESULT";

    /// <summary>
    /// Needs ascending input and takes the nearest rank: five values at p = 0.5 give Ceiling(2.5) -
    /// 1, index 2.
    /// </summary>
    public static double Percentile(List<double> sorted, double p) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];

    public static string Report(List<double> frames, double firstFrameMs, string extra)
    {
        // Sorting a copy leaves the caller's frames in recorded order.
        var sorted = new List<double>(frames);
        sorted.Sort();
        return string.Create(CultureInfo.InvariantCulture,
            $"{Prefix} median={Percentile(sorted, 0.5):F3} p99={Percentile(sorted, 0.99):F3} first={firstFrameMs:F0} frames={sorted.Count} {extra}");
    }

    /// <summary>
    /// The first match wins, and a missing key gives NaN.
    /// </summary>
    public static double Read(string line, string key)
    {
        foreach (var part in line.Split(' '))
            if (part.StartsWith(key + "=", StringComparison.Ordinal))
                return double.Parse(part[(key.Length + 1)..], CultureInfo.InvariantCulture);
        return double.NaN;
    }
}
