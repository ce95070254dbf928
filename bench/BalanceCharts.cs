using ScottPlot;

namespace FourLanes.Bench;

/// <summary>
/// The report's charts, drawn with ScottPlot into PNG files: every chart has a title, axis labels
/// with units and, where it has more than one series, a legend. Text is set in the game's own font.
/// </summary>
public static class BalanceCharts
{
    public const int Width = 960, Height = 540;
    static readonly IPalette palette = new ScottPlot.Palettes.Category10();
    static bool fontLoaded;

    /// <summary>A plot with the title, axis labels and level names under the bars.</summary>
    public static Plot New(string title, string xLabel, string yLabel, IReadOnlyList<string>? categories = null)
    {
        LoadFont();
        var plot = new Plot();
        plot.Title(title, 20);
        plot.XLabel(xLabel, 15);
        plot.YLabel(yLabel, 15);
        if (categories != null)
        {
            var ticks = new ScottPlot.TickGenerators.NumericManual();
            for (int i = 0; i < categories.Count; i++) ticks.AddMajor(i, categories[i]);
            plot.Axes.Bottom.TickGenerator = ticks;
            plot.Axes.Bottom.MajorTickStyle.Length = 0;
            plot.Grid.XAxisStyle.IsVisible = false;
        }
        return plot;
    }

    public static Color Colour(int i) => palette.GetColor(i);

    /// <summary>One bar a category, with an error bar when given and the value written above it.</summary>
    public static void Bars(Plot plot, IReadOnlyList<double> values, IReadOnlyList<double>? errors, string format, string? legend = null, int colour = 0,
        double offset = 0, double size = 0.6)
    {
        var bars = new List<Bar>();
        for (int i = 0; i < values.Count; i++)
        {
            bars.Add(new Bar
            {
                Position = i + offset,
                Value = values[i],
                Error = errors?[i] ?? 0,
                Size = size,
                FillColor = Colour(colour),
                Label = values[i].ToString(format, System.Globalization.CultureInfo.InvariantCulture),
            });
        }
        var plottable = plot.Add.Bars(bars);
        plottable.ValueLabelStyle.FontSize = 13;
        if (legend != null) plottable.LegendText = legend;
    }

    /// <summary>Bars stacked from the bottom: one layer a series, in legend order.</summary>
    public static void Stacked(Plot plot, IReadOnlyList<string> series, double[][] values)
    {
        int categories = values.Length;
        var bottoms = new double[categories];
        for (int s = 0; s < series.Count; s++)
        {
            var bars = new List<Bar>();
            for (int c = 0; c < categories; c++)
            {
                double v = values[c][s];
                bars.Add(new Bar { Position = c, ValueBase = bottoms[c], Value = bottoms[c] + v, Size = 0.6, FillColor = Colour(s) });
                bottoms[c] += v;
            }
            plot.Add.Bars(bars).LegendText = series[s];
        }
        plot.ShowLegend(Alignment.UpperRight);
    }

    /// <summary>Starts the value axis at zero with room above the tallest bar for its label and the legend.</summary>
    public static void FromZero(Plot plot, double top)
    {
        plot.Axes.SetLimitsY(0, top <= 0 ? 1 : top * 1.25);
    }

    public static void Save(Plot plot, string path) => plot.SavePng(path, Width, Height);

    static void LoadFont()
    {
        if (fontLoaded) return;
        fontLoaded = true;
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        string book = Path.Combine(folder, "DejaVuSans.ttf"), bold = Path.Combine(folder, "DejaVuSans-Bold.ttf");
        if (!File.Exists(book)) return;
        Fonts.AddFontFile("DejaVu Sans", book, bold: false, italic: false);
        if (File.Exists(bold)) Fonts.AddFontFile("DejaVu Sans", bold, bold: true, italic: false);
        Fonts.Default = "DejaVu Sans";
    }
}
