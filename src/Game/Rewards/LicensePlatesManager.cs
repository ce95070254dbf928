using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Rewards;

/// <summary>
/// The plate collection. Its state is class-wide so it outlives scenes; the plate table itself is
/// built when the manager component is created in a scene.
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
