using System.Globalization;
using System.Text;

namespace FourLanes.Game.Economy;

/// <summary>Reads the numbers out of store price texts such as "1.299,99 zł" or "$4.99".</summary>
public static class PriceUtilities
{
    /// <summary>The number of a price text with a decimal point and no thousands separators.</summary>
    public static string ToDecimalFormat(string value)
    {
        var kept = new StringBuilder(value.Length);
        foreach (char c in value)
            if (c is >= '0' and <= '9' or '.' or ',') kept.Append(c);
        int n = kept.Length;
        if (n > 2)
        {
            int comma = kept[n - 2] == ',' ? n - 2 : kept[n - 3] == ',' ? n - 3 : -1;
            if (comma >= 0)
            {
                // A decimal comma: the points before it separate thousands.
                for (int i = 0; i < comma; i++)
                    if (kept[i] == '.') kept[i] = ',';
                kept[comma] = '.';
            }
        }
        return kept.Replace(",", "").Replace(" ", "").Replace("\u00a0", "").ToString();
    }

    /// <summary>The price as a number; 0 for text that holds none.</summary>
    public static double ToDouble(string value) =>
        double.TryParse(ToDecimalFormat(value), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double d) ? d : 0;

    /// <summary>A count with thousands separated, as the store writes amounts: "100,000".</summary>
    public static string Thousands(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>"5h 30m 12s ": the time left until local midnight, to the second.</summary>
    public static string CountdownToMidnight(DateTime now)
    {
        var left = now.Date.AddDays(1) - now;
        int seconds = (int)Math.Ceiling(left.TotalSeconds);
        int h = seconds / 3600, m = seconds / 60 % 60, s = seconds % 60;
        if (h > 23) { h = 23; m = 59; s = 59; }
        return h.ToString(CultureInfo.InvariantCulture) + "h " + m.ToString(CultureInfo.InvariantCulture) + "m " + s.ToString(CultureInfo.InvariantCulture) + "s ";
    }

    /// <summary>Today's day of the year on the game's clock.</summary>
    public static int Today => Clock.Now.DayOfYear;
}
