using System.Globalization;
using System.Text;

namespace FourLanes.Game.Util;

/// <summary>Writes amounts the way the menu shows them: digits in groups of three, split by blanks.</summary>
public sealed class DotString : SingletonBehaviour<DotString>
{
    /// <summary>1234567 → "1 234 567"; 999 → "999"; 0 → "0".</summary>
    public static string Convert(int number)
    {
        var digits = number.ToString(CultureInfo.InvariantCulture);
        int sign = digits.StartsWith('-') ? 1 : 0;
        int count = digits.Length - sign;
        if (count <= 3) return digits;
        var text = new StringBuilder(digits.Length + count / 3);
        text.Append(digits, 0, sign);
        for (int i = 0; i < count; i++)
        {
            if (i > 0 && (count - i) % 3 == 0) text.Append(' ');
            text.Append(digits[sign + i]);
        }
        return text.ToString();
    }
}
