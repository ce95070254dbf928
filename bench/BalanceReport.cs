/*
 * Groups the results by level key, reduces each group to means, medians and shares, and writes
 * them as Markdown tables with eight PNG charts. Write drives it: it fixes the chart file names,
 * calls one method for each chart, then composes the text, which links to those same names. The
 * statistics helpers return 0 for an empty group, so a level without results keeps its place on
 * the bar charts. A level's position on an axis is its index in the list being charted, so titles
 * and values have to be collected in the same order.
 */
using System.Globalization;
using System.Text;
using FourLanes.Game.Ui;
using ScottPlot;

namespace FourLanes.Bench;

/// <summary>The balancing report: a Markdown file with one table and its PNG charts beside it.</summary>
public sealed class BalanceReport
{
    static readonly CultureInfo c = CultureInfo.InvariantCulture;
    /// <summary>
    /// The order is that of BalanceResult.CrashCauses, which the child fills through CauseIndex:
    /// index k here names slot k there. Reordering one without the other would mislabel the crash
    /// chart.
    /// </summary>
    static readonly string[] causes = { "rear", "side", "head-on", "missile", "chest", "other" };

    readonly List<BalanceLevel> levels;
    /// <summary>
    /// Holds a list, perhaps empty, for each level given to the constructor, so the lookups by
    /// level key below cannot miss.
    /// </summary>
    readonly Dictionary<string, List<BalanceResult>> byLevel = new();
    readonly List<BalanceResult> all;
    readonly int seeds;
    readonly double seconds, wallSeconds;

    /// <summary>
    /// Keeps the caller's lists rather than copies, so they should not change before Write.
    /// </summary>
    public BalanceReport(List<BalanceLevel> levels, List<BalanceResult> results, int seeds, double seconds, double wallSeconds)
    {
        this.levels = levels;
        all = results;
        this.seeds = seeds;
        this.seconds = seconds;
        this.wallSeconds = wallSeconds;
        foreach (var level in levels) byLevel[level.Key] = new List<BalanceResult>();
        // A result whose key matches none of the levels is left out of the per-level figures but
        // stays in `all`, and so still counts in the pooled ones.
        foreach (var r in results)
            if (byLevel.TryGetValue(r.Level, out var list)) list.Add(r);
    }

    List<string> Titles(IEnumerable<BalanceLevel> which)
    {
        var titles = new List<string>();
        foreach (var l in which) titles.Add(l.Title);
        return titles;
    }

    /// <summary>Writes the report and its charts; returns the report's full path.</summary>
    public string Write(string markdownPath)
    {
        // Made absolute first, because a bare name such as "report.md" has an empty directory
        // part, which CreateDirectory rejects.
        var full = Path.GetFullPath(markdownPath);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        string stem = Path.GetFileNameWithoutExtension(full);
        // For "out/balance.md" the gold chart becomes "balance-gold.png". The name carries no
        // folder, so the links still work when the report and its charts are moved together.
        string Chart(string name) => stem + "-" + name + ".png";
        var charts = new List<(string File, string Caption)>
        {
            (Chart("survival"), "Survival time per level"),
            (Chart("gold"), "Gold earned per minute"),
            (Chart("fuel"), "Fuel use and out-of-fuel moments"),
            (Chart("crashes"), "Crashes by cause"),
            (Chart("encounters"), "Traffic encounters met"),
            (Chart("wins"), "Win rate of each career level"),
            (Chart("unlocks"), "Unlock prices against a typical run's gold"),
            (Chart("frames"), "Frame times of the headless runs"),
        };
        // The indexes follow the order of the list above; an entry inserted in the middle shifts
        // those after it, and the calls must shift too.
        Survival(Path.Combine(folder, charts[0].File));
        Gold(Path.Combine(folder, charts[1].File));
        Fuel(Path.Combine(folder, charts[2].File));
        Crashes(Path.Combine(folder, charts[3].File));
        Encounters(Path.Combine(folder, charts[4].File));
        Wins(Path.Combine(folder, charts[5].File));
        // Besides drawing its chart, this returns the rows of the second table, so it has to run
        // before the text is composed.
        var unlocks = Unlocks(Path.Combine(folder, charts[6].File));
        Frames(Path.Combine(folder, charts[7].File));

        var s = new StringBuilder();
        s.AppendLine("# FourLanes balancing report").AppendLine();
        s.AppendLine(string.Create(c, $"{all.Count} autopilot runs: {seeds} seeds (1 to {seeds}) of each of {levels.Count} levels, up to {seconds:F0} game seconds each, headless, a new player's save each; {wallSeconds:F0} s of wall time."));
        s.AppendLine("A run ends when the car is wrecked and not repaired (the save-me pays with health packs), when a career level is lost or won, or when the time is up; the gold is counted after leaving the run as a player does.").AppendLine();
        s.AppendLine("| Level | Runs | Survival median (s) | Still going at the end | Gold per minute | Fuel per 10 min (tanks) | Out of fuel per run | Crashes per run | Save-mes per run | Won |");
        s.AppendLine("|---|---|---|---|---|---|---|---|---|---|");
        foreach (var level in levels)
        {
            var runs = byLevel[level.Key];
            // A level without results gets no row, though the bar charts still show it at zero.
            if (runs.Count == 0) continue;
            s.AppendLine(string.Create(c,
                $"| {level.Title} | {runs.Count} | {Median(runs, r => r.Survived):F0} | {Share(runs, r => r.Alive):P0} | {Mean(runs, GoldPerMinute):F1} | {Mean(runs, r => r.FuelTanks / Math.Max(1e-6, r.Minutes) * 10):F2} | {Mean(runs, r => r.OutOfFuel):F2} | {Mean(runs, r => r.Crashes):F2} | {Mean(runs, r => r.SaveMes):F2} | {(level.Career ? Share(runs, r => r.Won).ToString("P0", c) : "-")} |"));
        }
        s.AppendLine();
        if (unlocks.Count > 0)
        {
            s.AppendLine("| Endless level | Unlock price (gold) | Gold a typical run earns (median) | Runs needed |");
            s.AppendLine("|---|---|---|---|");
            foreach (var (title, price, gold, runsNeeded) in unlocks)
                s.AppendLine(string.Create(c, $"| {title} | {price} | {gold:F0} | {(double.IsInfinity(runsNeeded) ? "never" : runsNeeded.ToString("F1", c))} |"));
            s.AppendLine();
        }
        foreach (var (file, caption) in charts)
            s.AppendLine("## " + caption).AppendLine().AppendLine("![" + caption + "](" + file + ")").AppendLine();
        File.WriteAllText(full, s.ToString());
        return full;
    }

    /// <summary>
    /// The floor on the minutes keeps a run of zero length from dividing by zero. Averaged with
    /// Mean, each run weighs the same whatever its length: 100 gold in 1 minute and 90 gold in 9
    /// minutes give (100 + 10) / 2 = 55, not 190 / 10 = 19.
    /// </summary>
    static double GoldPerMinute(BalanceResult r) => r.Gold / Math.Max(1e-6, r.Minutes);

    static double Mean(List<BalanceResult> runs, Func<BalanceResult, double> value)
    {
        if (runs.Count == 0) return 0;
        double sum = 0;
        foreach (var r in runs) sum += value(r);
        return sum / runs.Count;
    }

    /// <summary>
    /// Sample standard deviation, dividing by one less than the number of runs; fewer than two runs
    /// give 0, which also avoids dividing by zero. For the values 10 and 14 the mean is 12, the
    /// squares add up to 8, and the result is about 2.83.
    /// </summary>
    static double Spread(List<BalanceResult> runs, Func<BalanceResult, double> value)
    {
        if (runs.Count < 2) return 0;
        double mean = Mean(runs, value), sum = 0;
        foreach (var r in runs) sum += (value(r) - mean) * (value(r) - mean);
        return Math.Sqrt(sum / (runs.Count - 1));
    }

    static double Median(List<BalanceResult> runs, Func<BalanceResult, double> value) => Quantile(Values(runs, value), 0.5);

    /// <summary>
    /// The cast forces a fractional division: 3 runs of 8 give 0.375, where integers would give 0.
    /// </summary>
    static double Share(List<BalanceResult> runs, Func<BalanceResult, bool> test)
    {
        if (runs.Count == 0) return 0;
        int n = 0;
        foreach (var r in runs) if (test(r)) n++;
        return n / (double)runs.Count;
    }

    /// <summary>
    /// Returns a new list in ascending order, as Quantile needs, and leaves the order of `runs`
    /// alone.
    /// </summary>
    static List<double> Values(List<BalanceResult> runs, Func<BalanceResult, double> value)
    {
        var list = new List<double>(runs.Count);
        foreach (var r in runs) list.Add(value(r));
        list.Sort();
        return list;
    }

    /// <summary>
    /// Interpolates linearly between the two nearest values; the input must be sorted. For 10, 20,
    /// 40, 80 and q = 0.25, `at` is 0.75, so the result is 10 + 10 * 0.75 = 17.5; the median falls
    /// at 1.5 and gives 30. The cap on `hi` keeps q = 1 inside the list.
    /// </summary>
    static double Quantile(List<double> sorted, double q)
    {
        if (sorted.Count == 0) return 0;
        double at = q * (sorted.Count - 1);
        int lo = (int)Math.Floor(at), hi = Math.Min(sorted.Count - 1, lo + 1);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (at - lo);
    }

    void Survival(string path)
    {
        var plot = BalanceCharts.New("Survival time per level (" + seeds + " runs each, capped at " + seconds.ToString("F0", c) + " s)", "level", "game seconds until the run ended", Titles(levels));
        var boxes = new List<Box>();
        for (int i = 0; i < levels.Count; i++)
        {
            var v = Values(byLevel[levels[i].Key], r => r.Survived);
            // Skipping leaves a gap rather than shifting the later boxes, because each box is
            // placed by its level index. It also protects the reads of the first and last value
            // below.
            if (v.Count == 0) continue;
            boxes.Add(new Box
            {
                Position = i, BoxMin = Quantile(v, 0.25), BoxMax = Quantile(v, 0.75), BoxMiddle = Quantile(v, 0.5),
                WhiskerMin = v[0], WhiskerMax = v[^1], Width = 0.5,
            });
        }
        var plottable = plot.Add.Boxes(boxes);
        plottable.LegendText = "quartiles, median and range";
        plot.Add.HorizontalLine(seconds, 1.5f, Colors.Gray, LinePattern.Dashed).LegendText = "time asked (still going)";
        plot.ShowLegend(Alignment.LowerRight);
        // A tenth more than the time asked, so the dashed line stays clear of the top edge.
        plot.Axes.SetLimitsY(0, seconds * 1.1);
        BalanceCharts.Save(plot, path);
    }

    void Gold(string path)
    {
        var plot = BalanceCharts.New("Gold earned per minute of play (mean and standard deviation)", "level", "gold per minute", Titles(levels));
        var means = new List<double>();
        var errors = new List<double>();
        foreach (var level in levels)
        {
            means.Add(Mean(byLevel[level.Key], GoldPerMinute));
            errors.Add(Spread(byLevel[level.Key], GoldPerMinute));
        }
        BalanceCharts.Bars(plot, means, errors, "F0");
        // The errors are included, so the axis has room for the top of the error bars and not just
        // for the bars.
        BalanceCharts.FromZero(plot, Max(means, errors));
        BalanceCharts.Save(plot, path);
    }

    void Fuel(string path)
    {
        var plot = BalanceCharts.New("Fuel use and out-of-fuel moments (means per 10 minutes of play)", "level", "per 10 minutes", Titles(levels));
        var tanks = new List<double>();
        var dry = new List<double>();
        foreach (var level in levels)
        {
            var runs = byLevel[level.Key];
            tanks.Add(Mean(runs, r => r.FuelTanks / Math.Max(1e-6, r.Minutes) * 10));
            // A rate per 10 minutes, unlike the table's out-of-fuel column, which counts per run;
            // the two figures differ unless the runs last 10 minutes.
            dry.Add(Mean(runs, r => r.OutOfFuel / Math.Max(1e-6, r.Minutes) * 10));
        }
        // The offsets and widths set the two bars of a level side by side: one spans -0.33 to
        // -0.01 around the tick, the other 0.01 to 0.33.
        BalanceCharts.Bars(plot, tanks, null, "F2", "fuel used (tanks)", 0, -0.17, 0.32);
        BalanceCharts.Bars(plot, dry, null, "F2", "ran out of fuel (times)", 3, 0.17, 0.32);
        plot.ShowLegend(Alignment.UpperRight);
        BalanceCharts.FromZero(plot, Math.Max(Max(tanks, null), Max(dry, null)));
        BalanceCharts.Save(plot, path);
    }

    void Crashes(string path)
    {
        var plot = BalanceCharts.New("Crashes by cause (mean crashes per run)", "level", "crashes per run", Titles(levels));
        // The length test counts a cause missing from a shorter array as 0. The floor of 0.5 below
        // keeps the axis up to at least 0.625, so rare crashes do not fill the chart.
        double top = StackedMeans(plot, causes, (r, k) => r.CrashCauses.Length > k ? r.CrashCauses[k] : 0);
        BalanceCharts.FromZero(plot, Math.Max(top, 0.5));
        BalanceCharts.Save(plot, path);
    }

    void Encounters(string path)
    {
        // The series are the union of the modes met in all runs, sorted ordinally so that colours
        // and stacking do not depend on which run met a mode first. A run that never met a mode
        // counts as 0 in its mean.
        var modes = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var r in all) foreach (var name in r.Encounters.Keys) modes.Add(name);
        var names = modes.ToList();
        var plot = BalanceCharts.New("Traffic encounters met (mean per run; a new traffic mode coming into force)", "level", "encounters per run", Titles(levels));
        double top = StackedMeans(plot, names, (r, k) => r.Encounters.GetValueOrDefault(names[k]));
        BalanceCharts.FromZero(plot, top);
        BalanceCharts.Save(plot, path);
    }

    /// <summary>Each level's mean of every series, stacked; returns the tallest stack.</summary>
    double StackedMeans(Plot plot, IReadOnlyList<string> series, Func<BalanceResult, int, double> value)
    {
        // Indexed by level, then by series, as BalanceCharts.Stacked reads it. The top is the
        // largest sum of one level's means, which is the height of its stack.
        var values = new double[levels.Count][];
        double top = 0;
        for (int i = 0; i < levels.Count; i++)
        {
            var runs = byLevel[levels[i].Key];
            values[i] = new double[series.Count];
            for (int k = 0; k < series.Count; k++) values[i][k] = Mean(runs, r => value(r, k));
            top = Math.Max(top, values[i].Sum());
        }
        BalanceCharts.Stacked(plot, series, values);
        return top;
    }

    void Wins(string path)
    {
        var career = levels.Where(l => l.Career).ToList();
        var plot = BalanceCharts.New("Win rate of each career level", "career level", "runs won (%)", Titles(career));
        var rates = new List<double>();
        // A level without results shows 0, the same as one that was never won.
        foreach (var level in career) rates.Add(Share(byLevel[level.Key], r => r.Won) * 100);
        BalanceCharts.Bars(plot, rates, null, "F0", colour: 1);
        plot.Axes.SetLimitsY(0, 110);
        BalanceCharts.Save(plot, path);
    }

    /// <summary>
    /// The gold is the median over the endless runs of all levels together, so each row has the
    /// same gold and only the price differs. A price of 500 against a median of 200 needs 2.5 runs.
    /// </summary>
    List<(string Title, int Price, double Gold, double Runs)> Unlocks(string path)
    {
        var rows = new List<(string, int, double, double)>();
        // The first level is open to every player: the rest are bought.
        var endless = levels.Where(l => !l.Career && l.Id > 0 && UnlockLevel.Price(l.Id) > 0).ToList();
        var plot = BalanceCharts.New("Unlock prices against a typical run's gold", "endless level (unlock price)", "runs needed to pay for it", null);
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        var needed = new List<double>();
        for (int i = 0; i < endless.Count; i++)
        {
            var level = endless[i];
            int price = UnlockLevel.Price(level.Id);
            // A typical run: the median of every endless run, the gold a player brings to the price.
            double gold = Median(all.Where(r => r.Level.StartsWith("endless", StringComparison.Ordinal)).ToList(), r => r.Gold);
            double runs = gold > 0 ? price / gold : double.PositiveInfinity;
            rows.Add((level.Title, price, gold, runs));
            // An infinite bar would ruin the scale, so it is drawn as 0; the row keeps the
            // infinity, which the table prints as "never".
            needed.Add(double.IsInfinity(runs) ? 0 : runs);
            ticks.AddMajor(i, level.Title + " (" + price + " gold)");
        }
        plot.Axes.Bottom.TickGenerator = ticks;
        plot.Grid.XAxisStyle.IsVisible = false;
        // Without a priced level the chart is saved with no bars, and the empty rows make Write
        // leave out the table.
        if (needed.Count > 0) BalanceCharts.Bars(plot, needed, null, "F1");
        BalanceCharts.FromZero(plot, Max(needed, null));
        BalanceCharts.Save(plot, path);
        return rows;
    }

    void Frames(string path)
    {
        var samples = new List<double>();
        // A run brings its hundred quantiles, not its raw frames, so long and short runs weigh the
        // same in the pool.
        foreach (var r in all) samples.AddRange(r.FrameMs);
        samples.Sort();
        var plot = BalanceCharts.New("Frame times of the headless runs (all runs pooled)", "milliseconds a frame", "share of frames (%)", null);
        if (samples.Count > 0)
        {
            // The axis ends at the 99th percentile, but not below 0.05 ms, so a few slow frames do
            // not squeeze the rest into one bin. Samples beyond it are not binned yet still count
            // in the divisor, so the bars can add up to less than 100%.
            double top = Math.Max(0.05, Quantile(samples, 0.99));
            var histogram = ScottPlot.Statistics.Histogram.WithBinCount(40, 0, top);
            histogram.AddRange(samples.Where(v => v <= top));
            var bars = new List<Bar>();
            // Half a bin is added to centre each bar on its bin, and the 0.9 leaves a thin gap
            // between neighbours.
            for (int i = 0; i < histogram.Bins.Length; i++)
                bars.Add(new Bar { Position = histogram.Bins[i] + histogram.FirstBinSize / 2, Value = histogram.Counts[i] * 100.0 / samples.Count, Size = histogram.FirstBinSize * 0.9, FillColor = BalanceCharts.Colour(2) });
            plot.Add.Bars(bars).LegendText = "frames";
            double median = Quantile(samples, 0.5), p99 = Quantile(samples, 0.99);
            plot.Add.VerticalLine(median, 2f, Colors.Black, LinePattern.Dashed).LegendText = "median " + median.ToString("F3", c) + " ms";
            plot.Add.VerticalLine(p99, 2f, Colors.Red, LinePattern.Dotted).LegendText = "99th percentile " + p99.ToString("F3", c) + " ms";
            plot.ShowLegend(Alignment.UpperRight);
            plot.Axes.SetLimitsX(0, top * 1.05);
            plot.Axes.Margins(bottom: 0);
        }
        BalanceCharts.Save(plot, path);
    }

    /// <summary>
    /// Starts from 0, so an empty list gives 0 and FromZero falls back to its default height. When
    /// errors are given there must be one for each value.
    /// </summary>
    static double Max(List<double> values, List<double>? errors)
    {
        double top = 0;
        for (int i = 0; i < values.Count; i++) top = Math.Max(top, values[i] + (errors?[i] ?? 0));
        return top;
    }
}
