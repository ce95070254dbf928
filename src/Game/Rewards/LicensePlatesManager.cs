using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Rewards;

/// <summary>
/// The plate collection. Its state is class-wide so it outlives scenes. The manager lives on a
/// kept object; the 25-plate table is built once per process by the first manager created (a
/// later manager neither lists a plate twice nor refits the plate), and again after a reset of
/// progress empties it.
/// </summary>
public class LicensePlatesManager : SingletonBehaviour<LicensePlatesManager>
{
    public delegate void OnChangePlateDelegate(LicensePlateEntity plate);
    public delegate void OnChangePossesionDelegate(LicensePlateEntity plate);
    public delegate void OnNewPlatesDelegate();

    public static List<LicensePlateEntity> ListOfLicensePlates = new();
    public static Dictionary<LicensePlateEnum, List<LicensePlateEntity>> ListOfLicensePlate_SortedBy_Type = ByType();
    public static List<LicensePlateEntity> NewLicensePlates = new();
    static LicensePlateEntity? _currentPlate;
    static bool tableBuilt;

    /// <summary>The plate fitted when the stored one names no plate, and on a fresh install.</summary>
    public const int DefaultPlate = 1;

    // Each starts with a do-nothing handler, so raising never finds it empty.
    public static OnChangePlateDelegate OnChangePlateEvent = static _ => { };
    public static OnChangePossesionDelegate OnChangePossesionEvent = static _ => { };
    public static OnNewPlatesDelegate OnNewPlatesEvent = static () => { };

    static readonly LicensePlateEnum[] starPlates =
    {
        LicensePlateEnum.ONE_STAR, LicensePlateEnum.TWO_STAR, LicensePlateEnum.THREE_STAR,
        LicensePlateEnum.FORTH_STAR, LicensePlateEnum.FIVE_STAR, LicensePlateEnum.SIX_STAR,
    };

    static LicensePlatesManager()
    {
        ProcessState.RegisterSaved(() =>
        {
            ListOfLicensePlates = new();
            ListOfLicensePlate_SortedBy_Type = ByType();
            NewLicensePlates = new();
            _currentPlate = null;
            tableBuilt = false;
            OnChangePlateEvent = static _ => { };
            OnChangePossesionEvent = static _ => { };
            OnNewPlatesEvent = static () => { };
        });
    }

    static Dictionary<LicensePlateEnum, List<LicensePlateEntity>> ByType()
    {
        var map = new Dictionary<LicensePlateEnum, List<LicensePlateEntity>>();
        foreach (var type in Enum.GetValues<LicensePlateEnum>()) map[type] = new List<LicensePlateEntity>();
        return map;
    }

    /// <summary>The fitted plate; setting it tells the cars and writes "currlp".</summary>
    public static LicensePlateEntity? currentPlate
    {
        get => _currentPlate;
        set
        {
            if (value == null) return;
            _currentPlate = value;
            OnChangePlateEvent(value);
            Prefs.SetInt("currlp", value.id);
        }
    }

    /// <summary>The plates of the collection (25 once the table is built).</summary>
    public int numberOfAvailablePlates => ListOfLicensePlates.Count;

    protected override void OnCreated()
    {
        BuildOnce();
        OnNewPlatesEvent += Nothing;
    }

    protected override void OnDestroyed() => OnNewPlatesEvent = (OnNewPlatesEvent - Nothing) ?? (static () => { });

    // A reset of progress empties the table while this kept manager lives on.
    protected override void OnFrame() => BuildOnce();

    static void Nothing() { }

    static void BuildOnce()
    {
        if (tableBuilt) return;
        tableBuilt = true;
        BuildTable();
        Load();
    }

    static void BuildTable()
    {
        const string Car = "to unlock: get ";
        Add(LicensePlateEnum.NONE, 0, 0, "none", true);
        Add(LicensePlateEnum.ROCKY, 1, 0, "none", true);
        Add(LicensePlateEnum.KESTOR, 2, 0, "soon new car");
        Add(LicensePlateEnum.OMERTA, 3, 0, Car + "Omerta car");
        Add(LicensePlateEnum.LIMO, 0, 1, Car + "Limo car");
        Add(LicensePlateEnum.LIMO, 1, 1, Car + "Limo car");
        Add(LicensePlateEnum.RHINOCER, 2, 1, Car + "Rhinocer car");
        Add(LicensePlateEnum.RASTY, 3, 1, Car + "Rasty car");
        Add(LicensePlateEnum.EXTERMO, 0, 2, Car + "Extermo car");
        Add(LicensePlateEnum.ASTON_VOLDEN, 1, 2, Car + "Aston Volden car");
        Add(LicensePlateEnum.BK_LIKE, 2, 2, "to unlock: like Brakko FB page", likeBk: true);
        Add(LicensePlateEnum.QV_LIKE, 3, 2, "to unlock: like Zelmor Vale FB page", likeQv: true);
        Add(LicensePlateEnum.DEFEAT_AIR_PLANE, 0, 3, "to unlock: defeat Airplane");
        Add(LicensePlateEnum.SWAG, 1, 3, "to unlock: get any gold carpaint");
        Add(LicensePlateEnum.ONE_STAR, 2, 3, "to unlock: get one star", stars: 1);
        Add(LicensePlateEnum.TWO_STAR, 3, 3, "to unlock: get two stars", stars: 2);
        Add(LicensePlateEnum.THREE_STAR, 0, 4, "to unlock: get three stars", stars: 3);
        Add(LicensePlateEnum.FORTH_STAR, 1, 4, "to unlock: get four stars", stars: 4);
        Add(LicensePlateEnum.FIVE_STAR, 2, 4, "to unlock: get five stars", stars: 5);
        Add(LicensePlateEnum.SIX_STAR, 3, 4, "to unlock: get six stars", stars: 6);
        for (int i = 0; i < 5; i++) Add(LicensePlateEnum.SHOP, i % 4, 5 + i / 4, "to unlock: buy anything in store");
    }

    static void Add(LicensePlateEnum type, int column, int row, string info, bool owned = false, int stars = 0, bool likeQv = false, bool likeBk = false) =>
        _ = new LicensePlateEntity(type, column, row, ListOfLicensePlates.Count, info, owned, stars, likeQv, likeBk);

    /// <summary>Fits the stored plate (without telling the cars: they read it as they appear), then grants what the stored flags already earned.</summary>
    static void Load()
    {
        int id = Prefs.GetInt("currlp", DefaultPlate);
        if (id < 0 || id >= ListOfLicensePlates.Count)
        {
            Log.Warning("The stored licence plate " + id + " names no plate; plate " + DefaultPlate + " is fitted.");
            id = DefaultPlate;
        }
        _currentPlate = ListOfLicensePlates[id];
        GetForStars(GameSettings.Stars_BestScore);
        GetForFB();
        GetForShop();
    }

    /// <summary>The plate with that id, or null outside the table.</summary>
    public static LicensePlateEntity? Get(int id) => id >= 0 && id < ListOfLicensePlates.Count ? ListOfLicensePlates[id] : null;

    /// <summary>Every plate bought at once ("haveAllLP").</summary>
    public static bool HaveThemAll
    {
        get => Prefs.GetInt("haveAllLP", 0) == 1;
        set => Prefs.SetInt("haveAllLP", value ? 1 : 0);
    }

    /// <summary>Marks the whole collection as bought and grants every plate.</summary>
    public static void BuyAll()
    {
        HaveThemAll = true;
        for (int i = 0; i < ListOfLicensePlates.Count; i++) ListOfLicensePlates[i].SetPossesion(true);
    }

    /// <summary>The two fan-page likes; reading each flag grants its plate when it is set.</summary>
    public static int GetForFB() => GameSettings.qv_fanpage_liked + GameSettings.bk_fanpage_liked;

    /// <summary>Whether the player has bought anything; reading it grants the store plates when so.</summary>
    public static bool GetForShop() => GameSettings.IsPaidUser;

    /// <summary>Grants every plate of the group, in id order: the one way the game grants plates.</summary>
    public static void GetPlatesForType(LicensePlateEnum type)
    {
        var plates = ListOfLicensePlate_SortedBy_Type[type];
        for (int i = 0; i < plates.Count; i++) plates[i].SetPossesion(true);
    }

    /// <summary>Grants the star plates up to <paramref name="i"/> stars; outside 1..6 nothing.</summary>
    public static void GetForStars(int i)
    {
        if (i < 1 || i > starPlates.Length) return;
        for (int s = 0; s < i; s++) GetPlatesForType(starPlates[s]);
    }
}
