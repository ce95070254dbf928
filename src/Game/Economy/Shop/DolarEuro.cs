using System.Globalization;

namespace FourLanes.Game.Economy.Shop;

/// <summary>One price tier in both store currencies.</summary>
public sealed class DolarEuro
{
    public double dolar_d;
    public double euro_d;

    public DolarEuro(double dolar, double euro)
    {
        dolar_d = dolar;
        euro_d = euro;
    }

    public string dolar => dolar_d.ToString("F2", CultureInfo.InvariantCulture) + GameSettings.DolarString;

    public string euro => euro_d.ToString("F2", CultureInfo.InvariantCulture) + GameSettings.EuroString;

    /// <summary>The price in the player's currency, as the store shows it.</summary>
    public string InCurrentCurrency => GameSettings.currency == Currencies.Dolar ? dolar : euro;
}
