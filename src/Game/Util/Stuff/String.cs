using System.Globalization;
using System.Text;

namespace FourLanes.Game.Util.Stuff;

public static class String
{
    /// <summary>
    /// Splits a price text: <paramref name="currency"/> is the text without its digits and full
    /// stops, <paramref name="val"/> the number those digits and stops write (0 when they do not
    /// form a number).
    /// </summary>
    public static void ParseValueAndCurrency(string s, out string currency, out double val)
    {
        var number = new StringBuilder();
        var rest = new StringBuilder();
        foreach (char c in s)
        {
            if (c is >= '0' and <= '9' or '.') number.Append(c);
            else rest.Append(c);
        }
        currency = rest.ToString();
        if (!double.TryParse(number.ToString(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out val))
            val = 0;
    }
}
