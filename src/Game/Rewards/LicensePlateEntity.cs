namespace FourLanes.Game.Rewards;

/// <summary>One collectable plate: its group, atlas cell and ownership ("licenpp" + id).</summary>
public sealed class LicensePlateEntity
{
    public int id;
    public LicensePlateEnum type;
    public float column;
    public float row;
    public bool acces;
    public bool showPlate;
    public string info;
    public int starsNeeded;
    public bool likeBk;
    public bool likeQv;
    readonly bool defaultItem;

    public LicensePlateEntity(LicensePlateEnum type, float column, float row, int id, string toUnlockInfo,
        bool defaultItem, int starsNeeded, bool likeQv, bool likeBk)
    {
        this.type = type;
        this.column = column * 0.25f;
        this.row = row * -0.125f;
        this.id = id;
        info = toUnlockInfo;
        this.defaultItem = defaultItem;
        this.starsNeeded = starsNeeded;
        this.likeQv = likeQv;
        this.likeBk = likeBk;
        acces = defaultItem;
        Load();
        showPlate = id != 0;
        LicensePlatesManager.ListOfLicensePlates.Add(this);
        LicensePlatesManager.ListOfLicensePlate_SortedBy_Type[type].Add(this);
    }

    public void Load()
    {
        if (!defaultItem) acces = Prefs.GetInt("licenpp" + id) == 1;
    }

    /// <summary>The atlas cell the mystery face sits in: shown for a store plate not yet bought.</summary>
    public static readonly Vector2 MysteryCell = new(0.75f, -0.875f);

    /// <summary>Shows this plate's atlas cell on <paramref name="obj"/>'s own material.</summary>
    public void ChangeTexture(SceneObject obj) => ShowCell(obj, new Vector2(column, row));

    public void ChangeTextureToMystery(SceneObject obj) => ShowCell(obj, MysteryCell);

    static void ShowCell(SceneObject obj, Vector2 offset)
    {
        if (obj.GetComponent<MeshRenderer>()?.Material is not { } m) return;
        m.TextureScale = new Vector2(0.25f, 0.125f);
        m.TextureOffset = offset;
    }

    /// <summary>Grants or takes the plate. A newly won plate is queued for the reveal stand and fitted at once.</summary>
    public void SetPossesion(bool acces)
    {
        bool newly = !this.acces && acces;
        if (newly)
        {
            LicensePlatesManager.NewLicensePlates.Add(this);
            LicensePlatesManager.OnNewPlatesEvent();
        }
        this.acces = acces;
        Prefs.SetInt("licenpp" + id, acces || id == 0 ? 1 : 0);
        LicensePlatesManager.OnChangePossesionEvent(this);
        if (newly) LicensePlatesManager.currentPlate = this;
    }
}
