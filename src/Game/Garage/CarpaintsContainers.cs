namespace FourLanes.Game.Garage;

/// <summary>
/// The paint catalogue: one paint list per car, in garage order, with the window and ghost
/// materials. Ownership is read on the first frame and written through at each purchase.
/// </summary>
public sealed class CarpaintsContainers : Behaviour
{
    static readonly SceneInstance<CarpaintsContainers> _instance = new();
    public static CarpaintsContainers? instance => _instance.Value;

    public List<Carpaints> _CarpaintsContainers = new();
    public Material? window;
    public Material? widmo;
    public string name = "";

    /// <summary>Set once the one-time repair of paints stored under the garage index has run.</summary>
    public const string RepairKey = "bugRC_b";

    protected override void OnCreated()
    {
        _instance.Set(this);
        _CarpaintsContainers.Sort();
    }

    protected override void OnFirstFrame() => load();

    protected override void OnDestroyed() => _instance.Clear(this);

    public static string Key(int car, int paint) => "CarpaintPossesion" + car + "index" + paint;

    /// <summary>The paints of the car at garage index <paramref name="menuId"/>; null outside the catalogue.</summary>
    public List<Carpaint>? PaintsOf(int menuId) =>
        menuId >= 0 && menuId < _CarpaintsContainers.Count ? _CarpaintsContainers[menuId]._Carpaints : null;

    /// <summary>
    /// Reads every paint's ownership. Saves from before the paint keys used the stable car id kept
    /// them under the garage index: once, for a player who has played, those count too and are
    /// written under the stable id in the same save, so the repair outlives the next start.
    /// </summary>
    public void load()
    {
        bool repair = Prefs.GetInt(RepairKey, 0) == 0 && GameSettings.totalGames > 0;
        using (Prefs.BeginBatch())
        {
            if (repair) Prefs.SetInt(RepairKey, 1);
            for (int i = 0; i < _CarpaintsContainers.Count; i++)
            {
                var car = _CarpaintsContainers[i];
                int prefabId = car.carPrefab?.prefabId ?? i;
                int menuId = car.carPrefab?.menuId ?? i;
                var paints = car._Carpaints;
                for (int j = 0; j < paints.Count; j++)
                {
                    var paint = paints[j];
                    paint.posession = Prefs.GetInt(Key(prefabId, j), 0) == 1;
                    if (!paint.posession && repair && Prefs.GetInt(Key(menuId, j), 0) == 1)
                    {
                        paint.posession = true;
                        Prefs.SetInt(Key(prefabId, j), 1);
                    }
                    if (paint.posession && paint.isGold) LicensePlatesManager.GetPlatesForType(LicensePlateEnum.SWAG);
                }
                if (paints.Count > 0) paints[0].posession = true;
            }
        }
    }

    /// <summary>Writes every paint key from the ownership in memory.</summary>
    public void save()
    {
        using (Prefs.BeginBatch())
            for (int i = 0; i < _CarpaintsContainers.Count; i++)
            {
                var car = _CarpaintsContainers[i];
                int prefabId = car.carPrefab?.prefabId ?? i;
                for (int j = 0; j < car._Carpaints.Count; j++)
                    Prefs.SetInt(Key(prefabId, j), car._Carpaints[j].posession ? 1 : 0);
            }
    }

    /// <summary>Paint <paramref name="j"/> of the car at garage index <paramref name="i"/> is bought; the caller takes the price.</summary>
    public void buyAndSave(int i, int j)
    {
        var paints = PaintsOf(i);
        if (paints == null || j < 0 || j >= paints.Count)
        {
            Log.Warning("No paint " + j + " for car " + i);
            return;
        }
        var paint = paints[j];
        paint.posession = true;
        if (paint.isGold)
        {
            LicensePlatesManager.GetPlatesForType(LicensePlateEnum.SWAG);
            Achievements.checkAndSet(GarageAchievements.SheikOnTheRoad);
            MainMenuControler.checkAchievements();
        }
        Achievements.checkAndSet(GarageAchievements.PimpMyCar);
        int prefabId = _CarpaintsContainers[i].carPrefab?.prefabId ?? i;
        Prefs.SetInt(Key(prefabId, j), 1);
    }
}
