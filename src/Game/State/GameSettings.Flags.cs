namespace FourLanes.Game.State;

public static partial class GameSettings
{
    // These flags live in the store itself: read on demand, written when set.

    /// <summary>Process starts that touched the settings.</summary>
    public static int Number_of_sessions
    {
        get => Prefs.GetInt("number_of_sessions", 0);
        set => Prefs.SetInt("number_of_sessions", value);
    }

    public static bool NewUser => Number_of_sessions is 0 or 1;

    public static bool ReturningUser => !NewUser;

    /// <summary>The best star total; only a higher value is kept, and it grants the star plates.</summary>
    public static int Stars_BestScore
    {
        get => Prefs.GetInt("ledstarall", 0);
        set
        {
            if (value <= Stars_BestScore) return;
            Prefs.SetInt("ledstarall", value);
            LicensePlatesManager.GetForStars(value);
        }
    }

    /// <summary>True unless a filled tank has re-armed the refill timer.</summary>
    public static bool IsGasRestartedTimerPreff => Prefs.GetInt("restartedTimerFroGas", 1) == 1;

    public static int bk_fanpage_liked
    {
        get
        {
            D._bk_fanpage_liked = Prefs.GetInt("postedus1", 0);
            if (D._bk_fanpage_liked == 1) LicensePlatesManager.GetPlatesForType(LicensePlateEnum.BK_LIKE);
            return D._bk_fanpage_liked;
        }
        set
        {
            D._bk_fanpage_liked = value;
            Prefs.SetInt("postedus1", value);
            if (value == 1) LicensePlatesManager.GetPlatesForType(LicensePlateEnum.BK_LIKE);
        }
    }

    public static int qv_fanpage_liked
    {
        get
        {
            D._qv_fanpage_liked = Prefs.GetInt("zelmor1", 0);
            if (D._qv_fanpage_liked == 1) LicensePlatesManager.GetPlatesForType(LicensePlateEnum.QV_LIKE);
            return D._qv_fanpage_liked;
        }
        set
        {
            D._qv_fanpage_liked = value;
            Prefs.SetInt("zelmor1", value);
            if (value == 1) LicensePlatesManager.GetPlatesForType(LicensePlateEnum.QV_LIKE);
        }
    }

    /// <summary>Adverts are always shown; the switch is remembered for paying users only.</summary>
    public static bool ShowAdverts
    {
        get => true;
        set
        {
            if (IsPaidUser) Prefs.SetInt("advertsonoff", value ? 1 : 0);
        }
    }

    /// <summary>The player has bought something in the store; grants the shop plates.</summary>
    public static bool IsPaidUser
    {
        get
        {
            bool paid = Prefs.GetInt("buyed", 0) == 1;
            if (paid) LicensePlatesManager.GetPlatesForType(LicensePlateEnum.SHOP);
            return paid;
        }
        set
        {
            Prefs.SetInt("buyed", value ? 1 : 0);
            if (value) LicensePlatesManager.GetPlatesForType(LicensePlateEnum.SHOP);
        }
    }

    public static int planeDefeatNumber
    {
        get => Prefs.GetInt("planeDefeatNumber2", 0);
        set
        {
            Prefs.SetInt("planeDefeatNumber2", value);
            if (value > 0) LicensePlatesManager.GetPlatesForType(LicensePlateEnum.DEFEAT_AIR_PLANE);
        }
    }
}
