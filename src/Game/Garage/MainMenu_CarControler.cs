using System.Collections;

namespace FourLanes.Game.Garage;

/// <summary>
/// The garage: one copy of every catalogue car stands on the plinth; only the one shown is active,
/// rocking and shaking as if idling. The selectors step the shown car's parts through here, and
/// the lastValid operations put it back on owned items and store them as its fitted choice.
/// </summary>
public sealed class MainMenu_CarControler : Behaviour
{
    static readonly SceneInstance<MainMenu_CarControler> _instance = new();
    public static MainMenu_CarControler? instance => _instance.Value;

    /// <summary>The car copies by garage place (menuId) and by stable id (prefabId).</summary>
    public SceneObject?[] cars_in_menu_order = Array.Empty<SceneObject?>();
    public SceneObject?[] cars_in_prefab_order = Array.Empty<SceneObject?>();
    public int currentCar;
    public CarStats? _CarStats;
    public bool setup_finished;
    /// <summary>Speed of the showcase motion: 1 idling, near 0 while the rims are browsed.</summary>
    public float timeScale = 1f;
    public float currentTime;
    /// <summary>Where the cars stand: the plinth's top centre.</summary>
    public Vector3 stand;

    public const float CentreOffset = -0.2f, StandHeight = 0.11f, SlowScale = 0.01f;

    Parametrs?[] parametrsByMenu = Array.Empty<Parametrs?>();

    public SceneObject? currentCarObject => currentCar >= 0 && currentCar < cars_in_menu_order.Length ? cars_in_menu_order[currentCar] : null;
    public int currentCarPrefabId => Current?.prefabId ?? 0;
    /// <summary>The record of the car shown; null before the set-up.</summary>
    public Parametrs? Current => currentCar >= 0 && currentCar < parametrsByMenu.Length ? parametrsByMenu[currentCar] : null;

    static CarPrefabsContainer? Catalogue => CarPrefabsContainer.instance;

    protected override void OnCreated() => _instance.Set(this);

    protected override void OnDestroyed() => _instance.Clear(this);

    protected override void OnFirstFrame()
    {
        currentTime = 0f;
        var catalogue = Catalogue;
        int count = catalogue?.Count ?? 0;
        int prefabSlots = 0;
        for (int i = 0; i < count; i++) prefabSlots = Math.Max(prefabSlots, catalogue![i].prefabId + 1);
        cars_in_menu_order = new SceneObject?[count];
        parametrsByMenu = new Parametrs?[count];
        cars_in_prefab_order = new SceneObject?[prefabSlots];
        for (int i = 0; i < count; i++) InstanceCar(catalogue![i]);
        LoadCarPosession();
        currentCar = Math.Clamp(GameSettings.carPrefab, 0, Math.Max(0, count - 1));
        if (catalogue != null) catalogue.id = currentCar;
        lastValidCar();
        SetActiveCar(currentCar);
        setup_finished = true;
    }

    /// <summary>A copy of a catalogue car on the plinth, free to rock but not to run or turn.</summary>
    public void InstanceCar(Parametrs _prefabCar)
    {
        var copy = SceneObject.Instantiate(_prefabCar.SceneObject, stand + new Vector3(0, StandHeight, 0), Quaternion.Identity);
        copy.Name = _prefabCar.SceneObject.Name;
        var body = copy.GetComponent<PhysicsBody>();
        if (body != null) body.Constraints = BodyConstraints.FreezePositionZ | BodyConstraints.FreezeRotationY;
        var centre = copy.GetComponent<CarCenterOfMass>();
        if (centre != null) centre.centerOffset = CentreOffset;
        var parametrs = copy.GetComponent<Parametrs>()!;
        if (parametrs.menuId >= 0 && parametrs.menuId < cars_in_menu_order.Length)
        {
            cars_in_menu_order[parametrs.menuId] = copy;
            parametrsByMenu[parametrs.menuId] = parametrs;
        }
        if (parametrs.prefabId >= 0 && parametrs.prefabId < cars_in_prefab_order.Length) cars_in_prefab_order[parametrs.prefabId] = copy;
        copy.SetActive(false);
    }

    public const string RepairC = "bugR_c", RepairE = "bugR_e";

    static bool Owned(int prefabId) => Prefs.GetInt(CarPrefabsContainer.PossessionKey(prefabId), 0) == 1;

    static void Own(params int[] prefabIds)
    {
        for (int i = 0; i < prefabIds.Length; i++) Prefs.SetInt(CarPrefabsContainer.PossessionKey(prefabIds[i]), 1);
    }

    /// <summary>
    /// Reads which cars are owned. Two one-time repairs give older saves the cars that an earlier
    /// build lost for them (cars sold as pairs, and everything a paying player had).
    /// </summary>
    public void LoadCarPosession()
    {
        using (Prefs.BeginBatch())
        {
            if (NeedsRepair(RepairC))
            {
                if (Owned(2) || Owned(3)) Own(2, 3);
                if (Owned(1)) Own(4);
                if (GameSettings.IsPaidUser) Own(2, 3, 4, 1);
            }
            if (NeedsRepair(RepairE))
            {
                if (Owned(6) || Owned(5)) Own(2, 3, 4, 1, 5, 6);
                if (GameSettings.IsPaidUser) Own(2, 3, 4, 1, 5, 6);
            }
        }
        var catalogue = Catalogue;
        if (catalogue == null) return;
        for (int i = 0; i < catalogue.Count; i++)
        {
            var car = catalogue[i];
            car.possesion = Owned(car.prefabId);
            var copy = car.prefabId >= 0 && car.prefabId < cars_in_prefab_order.Length ? cars_in_prefab_order[car.prefabId] : null;
            var copyParametrs = copy?.GetComponent<Parametrs>();
            if (copyParametrs != null) copyParametrs.possesion = car.possesion;
        }
        if (catalogue.Count > 0)
        {
            catalogue[0].possesion = true;
            if (parametrsByMenu.Length > 0 && parametrsByMenu[0] is { } first) first.possesion = true;
        }
    }

    /// <summary>True once for a save that has played and not had the repair yet; marks the repair done either way.</summary>
    static bool NeedsRepair(string key)
    {
        bool due = Prefs.GetInt(key, 0) != 1 && GameSettings.totalGames > 0;
        Prefs.SetInt(key, 1);
        return due;
    }

    /// <summary>Shows copy <paramref name="i"/> as a standing exhibit in its stored (or showcase) look.</summary>
    public void SetActiveCar(int i)
    {
        if (i < 0 || i >= cars_in_menu_order.Length || cars_in_menu_order[i] == null) return;
        currentCar = i;
        var car = cars_in_menu_order[i]!;
        car.SetActive(true);
        var movement = car.GetComponent<CarMovement>();
        if (movement != null) movement.Enabled = false;
        var smoke = car.GetComponent<Smoke>();
        if (smoke != null)
        {
            smoke.HideSmoke();
            smoke.Enabled = false;
        }
        car.GetComponent<Parametrs>()?.MBextrasON();
        GetSettingsForCar(i);
    }

    /// <summary>Hides every copy, then shows copy <paramref name="id"/>.</summary>
    public int ChangePrefab(int id)
    {
        for (int i = 0; i < cars_in_menu_order.Length; i++) cars_in_menu_order[i]?.SetActive(false);
        SetActiveCar(id);
        return id;
    }

    public void DisableCar(int i)
    {
        if (i >= 0 && i < cars_in_menu_order.Length) cars_in_menu_order[i]?.SetActive(false);
    }

    /// <summary>Fits the stored look of car <paramref name="menuId"/>; a car not owned shows its showcase paint.</summary>
    public void GetSettingsForCar(int menuId)
    {
        if (menuId < 0 || menuId >= cars_in_menu_order.Length || cars_in_menu_order[menuId] is not { } car) return;
        int p = parametrsByMenu[menuId]!.prefabId;
        var paint = car.GetComponent<CarPaintChange>();
        if (paint != null)
        {
            if (p == 0 || Owned(p))
            {
                int shown = paint.setFromIndex(GameSettings.loadCarpaint(p));
                if (!PaintOwned(menuId, shown)) paint.setFromIndex(0);
            }
            else
            {
                int showcase = ShowcasePaint(p);
                if (showcase >= 0) paint.setFromIndex(showcase);
            }
        }
        car.GetComponent<AttachWheels>()?.setFromIndex(GameSettings.loadRims(p));
        var spoiler = car.GetComponent<AttachSpoiler>();
        spoiler?.setFromIndexFrontSpoiler(GameSettings.loadFrontSpoiler(p));
        spoiler?.setFromIndexRearSpoiler(GameSettings.loadRearSpoiler(p));
        car.GetComponent<AttachNeon>()?.setFromIndex(GameSettings.loadNeon(p));
    }

    /// <summary>The paint a car not owned is shown in, or −1 to keep the one it shows.</summary>
    public static int ShowcasePaint(int prefabId) => prefabId switch { 3 => 0, 2 => 7, 1 => 6, _ => -1 };

    static bool PaintOwned(int menuId, int paint)
    {
        var paints = CarpaintsContainers.instance?.PaintsOf(menuId);
        return paints != null && paint >= 0 && paint < paints.Count && paints[paint].posession;
    }

    public int MenuToPrefabId(int id) => id >= 0 && id < parametrsByMenu.Length && parametrsByMenu[id] != null ? parametrsByMenu[id]!.prefabId : 0;

    public int PrefabToMenuId(int id) =>
        id >= 0 && id < cars_in_prefab_order.Length && cars_in_prefab_order[id]?.GetComponent<Parametrs>() is { } p ? p.menuId : 0;

    T? Part<T>() where T : Component => currentCarObject?.GetComponent<T>();

    // Stepping, each on the car shown, returning the new index.

    public int nextLoopCar() => ShowCar(Catalogue?.setLoop() ?? 0);

    public int previousLoopCar() => ShowCar(Catalogue?.setPreviousLoop() ?? 0);

    int ShowCar(int id)
    {
        ChangePrefab(id);
        _CarStats?.UpdatePanel(id);
        return id;
    }

    public int nextLoopCarPaint() => Part<CarPaintChange>()?.setLoop() ?? 0;

    public int previousLoopCarPaint() => Part<CarPaintChange>()?.setPreviousLoop() ?? 0;

    public int nextLoopRim() => Part<AttachWheels>()?.setLoop(1) ?? 0;

    public int previousLoopRim() => Part<AttachWheels>()?.setPreviousLoop(1) ?? 0;

    public int nextLoopNeon() => Part<AttachNeon>()?.setNext(1) ?? 0;

    public int previousLoopNeon() => Part<AttachNeon>()?.setPrevious() ?? 0;

    public int nextRearSpoiler() => Part<AttachSpoiler>()?.setNextRearSpoiler() ?? 0;

    public int nextFrontSpoiler() => Part<AttachSpoiler>()?.setNextFrontSpoiler() ?? 0;

    // Back to owned items, stored as the car's fitted choice.

    public void lastValidCar()
    {
        int id = Catalogue?.setValid() ?? 0;
        ChangePrefab(id);
        _CarStats?.UpdatePanel(id);
    }

    public void lastValidCarpaint()
    {
        var paint = Part<CarPaintChange>();
        if (paint != null) GameSettings.saveCarpaint(currentCarPrefabId, paint.setValid());
    }

    public void lastValidRims()
    {
        var rims = Part<AttachWheels>();
        if (rims != null) GameSettings.saveRims(currentCarPrefabId, rims.setValid());
    }

    public void LastValidFrontSpoiler()
    {
        var spoiler = Part<AttachSpoiler>();
        if (spoiler != null) GameSettings.saveFrontSpoiler(currentCarPrefabId, spoiler.setValidFront());
    }

    public void LastValidRearSpoiler()
    {
        var spoiler = Part<AttachSpoiler>();
        if (spoiler != null) GameSettings.saveRearSpoiler(currentCarPrefabId, spoiler.setValidRear());
    }

    public void lastValidNeon()
    {
        var neon = Part<AttachNeon>();
        if (neon != null) GameSettings.saveNeon(currentCarPrefabId, neon.setValid());
    }

    // Names of the items shown.

    public string nameCarpaint()
    {
        lastValidCarpaint();
        var paint = Part<CarPaintChange>();
        var paints = CarpaintsContainers.instance?.PaintsOf(currentCar);
        return paint != null && paints != null && paint.MaterialId < paints.Count ? paints[paint.MaterialId].name : "";
    }

    public string nameRims()
    {
        lastValidRims();
        var rims = Part<AttachWheels>();
        return rims == null ? "" : WheelsContainer.instance?.Item(rims.wheelSet)?.name ?? "";
    }

    public string nameFrontSpoiler() => Part<AttachSpoiler>()?.nameFrontSpoiler() ?? "";

    public string nameRearSpoiler() => Part<AttachSpoiler>()?.nameRearSpoiler() ?? "";

    // The showcase motion.

    public void slowCar() => StartRoutine("timeScaleChangeDown");

    public void fastCar() => StartRoutine("timeScaleChangeUp");

    IEnumerator timeScaleChangeDown()
    {
        StopRoutine("timeScaleChangeUp");
        const float target = SlowScale;
        while (timeScale > target + 0.01f)
        {
            Ease(target);
            yield return null;
        }
        timeScale = target;
    }

    IEnumerator timeScaleChangeUp()
    {
        StopRoutine("timeScaleChangeDown");
        const float target = 1f;
        while (timeScale < target - 0.01f)
        {
            Ease(target);
            yield return null;
        }
        timeScale = target;
    }

    void Ease(float target)
    {
        timeScale = Mathx.Lerp(timeScale, target, 2f * Clock.FrameTime);
        if (Current is { } car) car.mainMenuVelocity = timeScale * 12f;
    }

    protected override void OnFrame()
    {
        currentTime += Clock.FrameTime * timeScale;
        var car = currentCarObject;
        if (car == null || !car.ActiveSelf) return;
        float t = currentTime;
        var transform = car.Transform;
        var position = stand + Sway(t);
        position.Y = transform.Position.Y;
        var euler = transform.EulerAngles;
        transform.SetPositionAndRotation(position, Rotations.Euler(euler.X, 0f, euler.Z));
    }

    protected override void OnPhysicsStep()
    {
        var car = currentCarObject;
        var body = car == null || !car.ActiveSelf ? null : car.GetComponent<PhysicsBody>();
        if (body == null) return;
        float t = currentTime;
        var shake = Vector3.UnitY * (timeScale * MathF.Sin(10f * t) * MathF.Sin(2.5f * t) * MathF.Sin(1.5f * t));
        var at = car!.Transform.Position - Vector3.UnitZ * (timeScale * 3f) + Vector3.UnitX * (timeScale * MathF.Sin(0.5f * t) * MathF.Sin(2.5f * t));
        body.AddForceAtPosition(shake, at, ForceMode.Acceleration);
    }

    /// <summary>The slow drift of the car round its stand at showcase time <paramref name="t"/>.</summary>
    public static Vector3 Sway(float t)
    {
        float side = Pow4(MathF.Sin(0.3f * t)) * Pow4(MathF.Sin(0.5f * t)) * 1.2f;
        float ahead = Pow4(MathF.Sin(0.2f * t)) * Pow4(MathF.Sin(0.3f * t)) * 0.8f;
        return new Vector3(-side, 0f, ahead);
    }

    static float Pow4(float x)
    {
        float s = x * x;
        return s * s;
    }
}
