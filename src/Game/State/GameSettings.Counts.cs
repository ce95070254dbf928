namespace FourLanes.Game.State;

public static partial class GameSettings
{
    // Setters notify on every assignment, after storing, so a listener reads the new value.
    // A gain is new minus old, 0 when the count did not grow.

    /// <summary>The player's gold; never reads below 0.</summary>
    public static int Cash
    {
        get => Math.Max(D._cash, 0);
        set
        {
            int old = Cash;
            D._cash = value;
            _Menu_LeveL_EventDispatcher.instance?.UpdateTotal_Score();
            SWRVE_Currencies.Gold(Gain(old, Cash));
        }
    }

    /// <summary>Fuel from 0 (empty) to 1 (full).</summary>
    public static float gas
    {
        get => D._gas;
        set => D._gas = ClampGas(value);
    }

    /// <summary>Nitro owned, capped at the current nitro capacity.</summary>
    public static int nitro
    {
        get => Math.Max(D._nitro, 0);
        set
        {
            int old = nitro;
            D._nitro = Math.Min(value, NitroCapacity);
            _Menu_LeveL_EventDispatcher.instance?.UpdateBoost();
            SWRVE_Currencies.Nitro(Gain(old, nitro));
        }
    }

    /// <summary>Health packs owned (also the save-me keys).</summary>
    public static int health
    {
        get => Math.Max(D._health, 0);
        set
        {
            int old = health;
            D._health = value;
            if (value == 0) SWRVE_EventsManager.OutOfHealth();
            _Menu_LeveL_EventDispatcher.instance?.UpdateHealth();
            SWRVE_Currencies.Health(Gain(old, health));
        }
    }

    public static int shield
    {
        get => Math.Max(D._shield, 0);
        set
        {
            int old = shield;
            D._shield = value;
            _Menu_LeveL_EventDispatcher.instance?.UpdateShield();
            SWRVE_Currencies.Shield(Gain(old, shield));
        }
    }

    public static int time_shift
    {
        get => D._time_shift;
        set => D._time_shift = value;
    }

    /// <summary>The current value of "NITRO CAPACITY".</summary>
    static int NitroCapacity => AbilityValue(Ability.NitroCapacity, int.MaxValue);

    static int Gain(int old, int now) => now > old ? now - old : 0;

    static float ClampGas(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    /// <summary>Gold a run's score pays: doubled with the double pack.</summary>
    public static int CashErnedForNewScore => score * (doublePack + 1);
}
