using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Analytics;

/// <summary>Currency grants reported to the analytics service, by currency name.</summary>
public class SWRVE_Currencies : SingletonBehaviour<SWRVE_Currencies>
{
    /// <summary>The service client has reported itself started.</summary>
    public static bool Inicialized;

    static SWRVE_Currencies()
    {
        ProcessState.Register(() => Inicialized = false);
    }

    protected override void OnFrame()
    {
        if (!Inicialized && AnalyticsClient.Current?.IsInitialised == true) Inicialized = true;
    }

    public static void Gold(int amount) => Given("gold", amount);
    public static void Health(int amount) => Given("health", amount);
    public static void Nitro(int amount) => Given("nitro", amount);
    public static void Shield(int amount) => Given("shield", amount);

    /// <summary>A mystery box was paid for.</summary>
    public static void MysteryBox() => Given("mystery box", 1);

    static void Given(string currency, int amount)
    {
        if (DebugManager.SWRVE_ON) AnalyticsClient.Current?.CurrencyGiven(currency, amount);
    }
}
