using System.Diagnostics;
using System.Globalization;

namespace FourLanes.Bench;

/// <summary>
/// A one-line progress bar on the terminal, redrawn in place; without a terminal (output
/// redirected) it prints a line at every tenth instead. Safe to step from several threads.
/// </summary>
public sealed class ProgressBar
{
    const int Width = 36;
    readonly int total;
    readonly string label;
    readonly Stopwatch watch = Stopwatch.StartNew();
    readonly object gate = new();
    readonly bool inPlace = !Console.IsOutputRedirected;
    int done, lastTenth = -1;

    public ProgressBar(int total, string label)
    {
        this.total = Math.Max(1, total);
        this.label = label;
        Draw();
    }

    public void Step()
    {
        lock (gate)
        {
            done++;
            Draw();
        }
    }

    public void Done()
    {
        if (inPlace) Console.WriteLine();
    }

    /// <summary>The bar's text: "label [#####.....] 12/40  30%  eta 1m05s".</summary>
    public static string Text(string label, int done, int total, TimeSpan elapsed)
    {
        double share = Math.Clamp(done / (double)total, 0, 1);
        int filled = (int)Math.Round(share * Width);
        string eta = done == 0 ? "--" : Duration(TimeSpan.FromSeconds(elapsed.TotalSeconds / done * (total - done)));
        return string.Create(CultureInfo.InvariantCulture,
            $"{label} [{new string('#', filled)}{new string('.', Width - filled)}] {done}/{total} {share * 100,3:F0}%  eta {eta}");
    }

    static string Duration(TimeSpan t) => t.TotalMinutes >= 1 ? $"{(int)t.TotalMinutes}m{t.Seconds:00}s" : $"{t.Seconds}s";

    void Draw()
    {
        string text = Text(label, done, total, watch.Elapsed);
        if (inPlace)
        {
            Console.Write("\r" + text);
            return;
        }
        int tenth = done * 10 / total;
        if (tenth == lastTenth) return;
        lastTenth = tenth;
        Console.WriteLine(text);
    }
}
