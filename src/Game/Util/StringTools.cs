namespace FourLanes.Game.Util;

/// <summary>Splits a store price text such as "1,299.99 zł" into its number and its currency sign.</summary>
public static class StringTools
{
    /// <summary>The text up to and including its last digit, without commas; empty when it has no digit.</summary>
    public static string ParsePricePart(string text)
    {
        int last = LastDigit(text);
        if (last < 0) return "";
        return text.Substring(0, last + 1).Replace(",", "");
    }

    /// <summary>What follows the last digit (the whole text when it has none), without blanks.</summary>
    public static string ParseCurrencyPart(string text)
    {
        int last = LastDigit(text);
        var tail = last < 0 ? text : text.Substring(last + 1);
        return tail.Replace(" ", "");
    }

    public static string AdjustStringPrice(string text) => text;

    static int LastDigit(string text)
    {
        for (int i = text.Length - 1; i >= 0; i--)
            if (text[i] >= '0' && text[i] <= '9') return i;
        return -1;
    }
}
