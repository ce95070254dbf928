using System.Globalization;

namespace FourLanes.Game.State;

/// <summary>
/// The text form of a moment in the preference store: the decimal form of a signed 64-bit value
/// whose low 62 bits count 100 ns ticks from 0001-01-01. A device-clock (local) moment is stored as
/// universal time with the top bit set; a moment without a time zone as its plain tick count.
/// Reading gives local time back for the first kind.
/// </summary>
public static class StoredDate
{
    /// <summary>The long-past moment that means "no wait pending".</summary>
    public static readonly DateTime LongAgo = new(1981, 12, 24, 1, 2, 3, DateTimeKind.Unspecified);

    public static string Encode(DateTime moment) => moment.ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored moment, or <paramref name="fallback"/> when the text is not a valid date.</summary>
    public static DateTime Decode(string text, DateTime fallback)
    {
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)) return fallback;
        try
        {
            return DateTime.FromBinary(value);
        }
        catch (ArgumentException)
        {
            return fallback;
        }
    }
}
