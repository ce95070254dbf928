/*
 * Checks how store price texts are split into an amount and a currency, by two separate helpers
 * with different rules.
 */
namespace FourLanes.Game.Tests.Util;

public class PriceTextTests
{
    /// <summary>
    /// Commas are dropped, not read as decimal marks, so "0,89" becomes "089". Spaces disappear
    /// from the currency part too, and AdjustStringPrice returns these texts unchanged.
    /// </summary>
    [Theory]
    [InlineData("1,299.99 zł", "1299.99", "zł")]
    [InlineData("$4.99", "$4.99", "")]
    [InlineData("0,89 € ", "089", "€")]
    [InlineData("free gift", "", "freegift")]
    [InlineData("", "", "")]
    public void Price_texts_split_into_number_and_currency(string text, string price, string currency)
    {
        Assert.Equal(price, StringTools.ParsePricePart(text));
        Assert.Equal(currency, StringTools.ParseCurrencyPart(text));
        Assert.Equal(text, StringTools.AdjustStringPrice(text));
    }

    /// <summary>
    /// This form keeps the space in " €". "1.2.3" consists of allowed characters but is no number,
    /// so the value is 0 while the currency is still split off.
    /// </summary>
    [Theory]
    [InlineData("4.99 €", " €", 4.99)]
    [InlineData("US$12", "US$", 12.0)]
    [InlineData("1.2.3 x", " x", 0.0)]
    public void Value_and_currency_split_on_digits_and_full_stops(string text, string currency, double value)
    {
        FourLanes.Game.Util.Stuff.String.ParseValueAndCurrency(text, out var gotCurrency, out var gotValue);
        Assert.Equal(currency, gotCurrency);
        Assert.Equal(value, gotValue, 6);
    }
}
