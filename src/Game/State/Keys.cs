using FourLanes.Engine.Hosting;

namespace FourLanes.Game.State;

/// <summary>
/// The save-me currency. Its count is the health-pack count (<see cref="GameSettings.health"/>);
/// "HJKLOKJHMK" is kept equal to "health" by every save, so a restart never changes the count.
/// A new player, with neither key stored, gets their starting packs at the first use.
/// </summary>
public static class Keys
{
    public const string Key = "HJKLOKJHMK";
    const int NewPlayerKeys = 4;
    static bool loaded;

    static Keys()
    {
        ProcessState.RegisterSaved(() => loaded = false);
    }

    static void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        Load();
    }

    public static int keysCount
    {
        get
        {
            EnsureLoaded();
            return GameSettings.health;
        }
        set
        {
            EnsureLoaded();
            GameSettings.health = value;
        }
    }

    public static int Count() => keysCount;

    public static void Load()
    {
        loaded = true;
        // A stored count is already the one GameSettings loaded and may have changed since.
        if (Prefs.HasKey(Key) || Prefs.HasKey(GameSettings.HealthKey)) return;
        GameSettings.health = NewPlayerKeys;
    }

    public static void Save()
    {
        EnsureLoaded();
        GameSettings.WriteHealth();
        Prefs.Save();
    }

    /// <summary>Keys a save-me costs now: 1 after the run's first crash, 2 after the second, 3 from then on.</summary>
    public static int Needed()
    {
        var player = PlayerManager.instance;
        int used = player == null ? 0 : player.number_of_saveMeUsed;
        return Math.Clamp(used, 1, 3);
    }

    /// <summary>Pays for a save-me and respawns the car: the keys left, or −1 (nothing changed) when they do not cover it.</summary>
    public static int Use()
    {
        int needed = Needed();
        var player = PlayerManager.instance;
        // Without a run there is no car to save, and a career car is not saved: keep the keys.
        if (keysCount < needed || player == null || LevelsManager.IsCareerLevel) return -1;
        keysCount -= needed;
        player.Respawn();
        Save();
        return keysCount;
    }

    public static int Buy(int count)
    {
        using (Prefs.BeginBatch())
        {
            keysCount += count;
            GameSettings.IsPaidUser = true;
            Save();
            GameSettings.Save();
        }
        return 1;
    }
}
