using System.Globalization;
using System.Text;

namespace FourLanes.Bench;

/// <summary>The measurements of this process's benchmarks, for the combined table.</summary>
public static class BenchResults
{
    /// <summary>One line of the table: what was measured, its value, the goal and whether it is met.</summary>
    public sealed record Row(string Bench, string Measure, double Value, string Unit, string Goal, bool Met);

    static readonly List<Row> rows = new();

    public static IReadOnlyList<Row> Rows => rows;

    public static void Add(string bench, string measure, double value, string unit, string goal, bool met) =>
        rows.Add(new Row(bench, measure, value, unit, goal, met));

    public static string Markdown()
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.AppendLine("| benchmark | measure | value | goal | met |");
        s.AppendLine("|---|---|---|---|---|");
        foreach (var r in rows)
            s.AppendLine(string.Create(c, $"| {r.Bench} | {r.Measure} | {r.Value:0.###} {r.Unit} | {r.Goal} | {(r.Met ? "yes" : "no")} |"));
        return s.ToString();
    }
}
