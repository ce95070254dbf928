using System.Globalization;

namespace FourLanes.Game.State;

public static partial class GameSettings
{
    /// <summary>Reads the saved state straight into the fields: no notices, no analytics.</summary>
    public static void Load()
    {
        var d = D;
        LoadIsKM();
        loadMystery();
        // These three looks come with the game: always owned.
        Prefs.SetInt("SpoilerPossesion" + 1 + " " + itemTypes.FrontSpoiler + " " + 1, 1);
        Prefs.SetInt("SpoilerPossesion" + 1 + " " + itemTypes.RearSpoiler + " " + 1, 1);
        Prefs.SetInt("CarpaintPossesion" + 3 + "index" + 1, 1);
        d.fbscore = Prefs.GetInt("fbscore", 0, 0, int.MaxValue);
        d.totalGames = Prefs.GetInt("totalGames", 0, 0, int.MaxValue);
        d.startBought = Prefs.GetInt("startbought", 0, 0, int.MaxValue);
        d.GreatBought = Prefs.GetInt("great", 0, 0, int.MaxValue);
        d.lastShareGameCount = Prefs.GetInt("lastShareGameCount", -1, -1, int.MaxValue);
        d.swipe = Prefs.GetFlag("swipe", 0);
        d.vibration = Prefs.GetFlag("vibration", 1) == 1;
        // A damaged value must not leave the tank outside 0..1.
        d._gas = ClampGas(Prefs.GetFloat("gas", 1f));
        // The count getters read a negative count as 0.
        d._cash = Prefs.GetInt("totalScore", 0);
        d._nitro = Prefs.GetInt("nitro", 5);
        // "health" is written with every save of owned goods; older saves may hold only the save-me key.
        d._health = Prefs.GetInt(HealthKey, Prefs.GetInt(Keys.Key, 2));
        d._shield = Prefs.GetInt("shield", 1);
        d._time_shift = Prefs.GetInt("time_shift", 0, 0, int.MaxValue);
        d.carPrefab = Prefs.GetInt("CurrentCar", 0, 0, int.MaxValue);
        // The coin doubler is owned or not: a stored 5 must not multiply run gold by 6.
        d.doublePack = Prefs.GetFlag("DoublePack", 0);
    }

    /// <summary>Writes the owned goods and settings; called after every change of owned goods.</summary>
    public static void Save()
    {
        var d = D;
        using (Prefs.BeginBatch())
        {
            Prefs.SetInt("DoublePack", d.doublePack);
            Prefs.SetInt("fbscore", d.fbscore);
            Prefs.SetInt("lastShareGameCount", d.lastShareGameCount);
            Prefs.SetInt("startbought", d.startBought);
            Prefs.SetInt("great", d.GreatBought);
            Prefs.SetFloat("gas", d._gas);
            Prefs.SetInt("nitro", d._nitro);
            Prefs.SetInt("shield", d._shield);
            saveControl();
            Prefs.SetInt("totalGames", d.totalGames);
            Prefs.SetInt("nitro", d._nitro);
            WriteHealth();
            Prefs.SetInt("time_shift", d._time_shift);
            saveScore();
        }
        // A save point: the analytics log reaches the disk with the save.
        AnalyticsClient.Current?.Flush();
    }

    public const string HealthKey = "health";

    /// <summary>The pack count under both of its keys, so neither can restore a stale count.</summary>
    public static void WriteHealth()
    {
        Prefs.SetInt(HealthKey, health);
        Prefs.SetInt(Keys.Key, health);
    }

    /// <summary>Writes the cash and checks the cash achievements.</summary>
    public static void saveScore()
    {
        int cash = D._cash;
        Prefs.SetInt("totalScore", cash);
        if (cash > 9999) Achievements.checkAndSet(11);
        if (cash > 99999) Achievements.checkAndSet(12);
        if (cash > 999999) Achievements.checkAndSet(13);
        if (MainMenuCameraManager.instance != null) MainMenuControler.checkAchievements();
        Prefs.Save();
    }

    public static void saveControl()
    {
        Prefs.SetInt("swipe", D.swipe);
        Prefs.SetInt("vibration", D.vibration ? 1 : 0);
        Prefs.Save();
    }

    public static void loadMystery()
    {
        var d = D;
        d.phantom = Prefs.GetFlag("phantom", 0);
        d.likeASir = Prefs.GetFlag("likeASir", 0);
        d.tooth = Prefs.GetFlag("tooth", 0);
        d.phantomON = Prefs.GetFlag("phantomON", 0);
        d.likeASirON = Prefs.GetFlag("likeASirON", 0);
        d.toothON = Prefs.GetFlag("toothON", 0);
    }

    public static void saveMyster()
    {
        var d = D;
        Prefs.SetInt("phantom", d.phantom);
        Prefs.SetInt("likeASir", d.likeASir);
        Prefs.SetInt("tooth", d.tooth);
        Prefs.SetInt("phantomON", d.phantomON);
        Prefs.SetInt("likeASirON", d.likeASirON);
        Prefs.SetInt("toothON", d.toothON);
        Prefs.Save();
    }

    public static void LoadIsKM() => D.IsKM = Prefs.GetFlag("KM", 0) == 1;

    public static void SaveIsKM()
    {
        Prefs.SetInt("KM", D.IsKM ? 1 : 0);
        Prefs.Save();
    }

    /// <summary>
    /// Erases all progress and restarts at the main menu. Every store read from the save reads it
    /// again, and the kept clock drops its total, so no later save writes the old progress back;
    /// the kept objects themselves stay.
    /// </summary>
    public static void reset()
    {
        Prefs.DeleteAll();
        Prefs.Save();
        FourLanes.Engine.Hosting.ProcessState.ResetSaved();
        TimeManager.instance?.ReadTotal();
        SceneLoader.Load(LevelsManager.MainMenuName);
    }

    // ---- Per-car looks ----

    public static void saveCarpaint(int car, int carpaint) => SaveLook("Carpaint", car, carpaint);
    public static int loadCarpaint(int car) => Prefs.GetInt(LookKey("Carpaint", car), 0);
    public static void saveNeon(int car, int neon) => SaveLook("Neon", car, neon);
    public static int loadNeon(int car) => Prefs.GetInt(LookKey("Neon", car), 0);
    public static void saveRims(int car, int rims) => SaveLook("Rims", car, rims);
    public static int loadRims(int car) => Prefs.GetInt(LookKey("Rims", car), 0);
    public static void saveFrontSpoiler(int car, int frontSpoiler) => SaveLook("SpoilerFront", car, frontSpoiler);
    public static int loadFrontSpoiler(int car) => Prefs.GetInt(LookKey("SpoilerFront", car), 0);
    public static void saveRearSpoiler(int car, int rearSpoiler) => SaveLook("SpoilerRear", car, rearSpoiler);
    public static int loadRearSpoiler(int car) => Prefs.GetInt(LookKey("SpoilerRear", car), 0);

    static string LookKey(string stem, int car) => stem + car.ToString(CultureInfo.InvariantCulture);

    static void SaveLook(string stem, int car, int value)
    {
        Prefs.SetInt(LookKey(stem, car), value);
        Prefs.Save();
    }

    // ---- Abilities ----

    /// <summary>Builds the four abilities in their fixed order; each reads its stored level.</summary>
    public static void InicializeAbilities()
    {
        var list = D.abilities;
        list.Add(MakeAbility(Ability.ShieldDuration, "shield duration", "", "sec", (0, 5), (500, 8), (1000, 10), (5000, 15), (8000, 20)));
        list.Add(MakeAbility(Ability.NitroCapacity, "nitro capacity", "", "", (0, 40), (1000, 50), (4000, 60), (20000, 70), (80000, 80)));
        list.Add(MakeAbility(Ability.HpCapacity, "health pack capacity", "", "", (0, 1), (2000, 2), (8000, 3), (40000, 4), (80000, 8)));
        list.Add(MakeAbility(Ability.GoldMultiplier, "multiplier of golden crates value", "x", "", (0, 2), (2000, 3), (8000, 4), (25000, 6), (100000, 10)));
    }

    /// <summary>The ability called <paramref name="name"/>, or null.</summary>
    public static Ability? FindAbility(string name)
    {
        var list = abilities;
        for (int i = 0; i < list.Count; i++)
            if (list[i].name == name) return list[i];
        return null;
    }

    /// <summary>The current value of the ability called <paramref name="name"/>; <paramref name="missing"/> without one.</summary>
    public static int AbilityValue(string name, int missing = 0) => FindAbility(name)?.currentVal() ?? missing;

    static Ability MakeAbility(string name, string info, string pre, string post, params (int Price, int Value)[] levels)
    {
        var ability = new Ability(name, info, pre, post);
        foreach (var (price, value) in levels) ability.addLevel(price, value);
        return ability;
    }
}
