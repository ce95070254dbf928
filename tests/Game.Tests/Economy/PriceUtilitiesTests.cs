/*
 * Checks how price texts are read, how product prices are written and how the daily countdown is
 * formatted. The parsing and countdown cases call PriceUtilities directly, while the price cases
 * need a running host and a chosen currency.
 */
using System.Globalization;
using FourLanes.Game.Economy;
using FourLanes.Game.Economy.Shop;

namespace FourLanes.Game.Tests.Economy;

public sealed class PriceUtilitiesTests
{
    /// <summary>
    /// The rows fix how separators are told apart. With both present, the last one is the decimal
    /// mark: "1.299,99" gives 1299.99. A lone comma before three digits groups thousands, so
    /// "1,200" gives 1200, while "12,5" gives 12.5. A text without digits gives an empty string and
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("$4.99", "4.99", 4.99)]
    [InlineData("1,299.99 zł", "1299.99", 1299.99)]
    [InlineData("0,89 €", "0.89", 0.89)]
    [InlineData("12,5 kr", "12.5", 12.5)]
    [InlineData("1.299,99 €", "1299.99", 1299.99)]
    [InlineData("1 299,99\u00a0€", "1299.99", 1299.99)]
    [InlineData("¥1,200", "1200", 1200)]
    [InlineData("free", "", 0)]
    [InlineData("", "", 0)]
    public void Price_texts_read_as_one_decimal_number(string text, string formatted, double value)
    {
        Assert.Equal(formatted, PriceUtilities.ToDecimalFormat(text));
        Assert.Equal(value, PriceUtilities.ToDouble(text), 6);
    }

    [Theory]
    [InlineData(Currencies.Euro, "v1_gold_stack", "2.39€")]
    [InlineData(Currencies.Dolar, "v1_gold_stack", "2.99$")]
    [InlineData(Currencies.Euro, "mb", "9.99€")]
    public void Prices_read_the_same_under_any_current_culture(Currencies currency, string product, string expected)
    {
        using var host = new HeadlessHost();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German number format: decimal comma, thousands point.
            var german = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            german.NumberFormat.NumberDecimalSeparator = ",";
            german.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = german;
            GameSettings.currency = currency;
            Assert.Equal(expected, Purchases.PriceOf(product));
            Assert.Equal(expected, Purchases.PriceOf(product + ProductIds.PromotionSuffix));
            // Parsed by the current culture, the point would count as a thousands mark and give
            // 239.
            Assert.Equal(2.39, PriceUtilities.ToDouble("2.39€"), 6);
        }
        finally
        {
            // Restored even when an assertion throws, so the German format cannot leak into later
            // code on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Midnight itself shows 23h 59m 59s, the same as one second later, and not 24h. The trailing
    /// space is part of the text.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "23h 59m 59s ")]
    [InlineData(0, 0, 1, "23h 59m 59s ")]
    [InlineData(12, 30, 0, "11h 30m 0s ")]
    [InlineData(23, 59, 59, "0h 0m 1s ")]
    [InlineData(5, 0, 30, "18h 59m 30s ")]
    public void The_countdown_shows_the_time_left_to_local_midnight(int hour, int minute, int second, string expected)
    {
        Assert.Equal(expected, PriceUtilities.CountdownToMidnight(new DateTime(2026, 3, 1, hour, minute, second)));
    }
}
