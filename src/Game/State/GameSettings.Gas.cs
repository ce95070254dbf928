namespace FourLanes.Game.State;

public static partial class GameSettings
{
    // The refill timer: "restartedTimerFroGas" says whether a timer may start, "lastTimeForGas"
    // when it started. The long-past date means a free tank is due at once.

    /// <summary>Fills the tank and re-arms the timer for the next dry tank.</summary>
    public static void BuyGas()
    {
        gas = 1f;
        Prefs.SetInt("restartedTimerFroGas", 0);
        Save();
        freeGas = false;
    }

    /// <summary>Makes a free tank due at once.</summary>
    public static void SetOneFreeGas()
    {
        SetLastTimeFroGasOnFree();
        freeGas = true;
        _Menu_LeveL_EventDispatcher.instance?.UpdateFillGas();
        Save();
    }

    public static void SetLastTimeForGas() => Prefs.SetString("lastTimeForGas", StoredDate.Encode(Clock.Now));

    public static void SetLastTimeFroGasOnFree() => Prefs.SetString("lastTimeForGas", StoredDate.Encode(StoredDate.LongAgo));

    /// <summary>When the refill wait started; the long-past date when none is stored or the text is damaged.</summary>
    public static DateTime GetLastTimeForGas()
    {
        var text = Prefs.GetString("lastTimeForGas", "");
        return text.Length == 0 ? StoredDate.LongAgo : StoredDate.Decode(text, StoredDate.LongAgo);
    }

    public static void SetGasRestartedTimerPreff() => Prefs.SetInt("restartedTimerFroGas", 1);
}
