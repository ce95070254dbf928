namespace FourLanes.Game.Analytics;

/// <summary>Currency grants reported to the analytics service, by currency name.</summary>
public class SWRVE_Currencies : SingletonBehaviour<SWRVE_Currencies>
{
    public static void Gold(int amount) => Given("gold", amount);
    public static void Health(int amount) => Given("health", amount);
    public static void Nitro(int amount) => Given("nitro", amount);
    public static void Shield(int amount) => Given("shield", amount);
    public static void MysteryBox() => Given("mystery box", 1);

    static void Given(string currency, int amount)
    {
        if (DebugManager.SWRVE_ON) AnalyticsClient.Current?.CurrencyGiven(currency, amount);
    }
}
