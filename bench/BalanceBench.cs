/*
 * Turns the command line into a flat plan of level and seed pairs and runs each pair through
 * Child.Run on up to `jobs` parallel workers. Each worker writes only the results slot of its own
 * plan index, so the order of completion does not matter and no lock is needed. The results that
 * arrived are then packed in plan order and handed to BalanceReport. The exit code is 2 for bad
 * arguments, 1 when a run failed or none gave a result, and 0 otherwise.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace FourLanes.Bench;

/// <summary>
/// The balancing report: <c>balance --seeds N --seconds S [--jobs J] FILE.md</c> plays N autopilot
/// runs of every endless and career level headless, each in a process of its own, as many at a
/// time as the machine has cores (or J), with a progress bar; then writes FILE.md and its charts
/// (PNG, beside it).
/// </summary>
public static class BalanceBench
{
    const string Usage = "usage: balance --seeds N --seconds S [--jobs J] FILE.md";

    public static int Run(string[] args)
    {
        int seeds = 8, jobs = Environment.ProcessorCount;
        double seconds = 300;
        string? output = null;
        for (int i = 0; i < args.Length; i++)
        {
            // Each option steps `i` onto its value before reading it, so an option given last
            // fails the length check instead of reading past the array.
            bool ok = true;
            switch (args[i])
            {
                case "--seeds": ok = ++i < args.Length && int.TryParse(args[i], out seeds) && seeds > 0; break;
                case "--seconds": ok = ++i < args.Length && double.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds > 0; break;
                case "--jobs": ok = ++i < args.Length && int.TryParse(args[i], out jobs) && jobs > 0; break;
                default:
                    ok = output == null && !args[i].StartsWith("--", StringComparison.Ordinal);
                    output = args[i];
                    break;
            }
            if (!ok)
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }
        }
        if (output == null)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var levels = BalanceLevel.All();
        // Level by level, seeds counting from 1: with 8 seeds, index 9 is the second level with
        // seed 2.
        var plan = new List<(BalanceLevel Level, int Seed)>();
        foreach (var level in levels)
            for (int s = 1; s <= seeds; s++) plan.Add((level, s));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"balance: {plan.Count} runs ({levels.Count} levels x {seeds} seeds) of {seconds:F0} game s, {jobs} at a time"));
        var results = new BalanceResult?[plan.Count];
        var progress = new ProgressBar(plan.Count, "balance");
        var wall = Stopwatch.StartNew();
        int failed = 0;
        Parallel.For(0, plan.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
        {
            var (level, seed) = plan[i];
            var line = Child.Run(BalanceRun.ChildMode + " " + level.Key + " " + seed.ToString(CultureInfo.InvariantCulture) + " "
                + seconds.ToString(CultureInfo.InvariantCulture), null);
            // The child prints a space between the prefix and the JSON; it survives the slice, and
            // JSON allows leading white space. A null line counts as a failed run, through
            // Interlocked because the workers share the counter.
            if (line != null) results[i] = JsonSerializer.Deserialize<BalanceResult>(line[FrameTimes.Prefix.Length..]);
            else Interlocked.Increment(ref failed);
            progress.Step();
        });
        progress.Done();
        var done = new List<BalanceResult>();
        foreach (var r in results) if (r != null) done.Add(r);
        // Some failures still give a report from the runs that remain; only a complete lack of
        // results stops here.
        if (done.Count == 0)
        {
            Console.Error.WriteLine("balance: every run failed");
            return 1;
        }
        var report = new BalanceReport(levels, done, seeds, seconds, wall.Elapsed.TotalSeconds);
        var path = report.Write(output);
        Console.WriteLine("balance: " + done.Count + " runs in " + wall.Elapsed.TotalSeconds.ToString("F0", CultureInfo.InvariantCulture) + " s"
            + (failed > 0 ? ", " + failed + " failed" : "") + "; written to " + path);
        return failed > 0 ? 1 : 0;
    }
}
