namespace FourLanes.Game.Garage;

/// <summary>The car catalogue: the car templates' parameter records in garage order.</summary>
public sealed class CarPrefabsContainer : Behaviour
{
    static readonly SceneInstance<CarPrefabsContainer> _instance = new();
    public static CarPrefabsContainer? instance => _instance.Value;

    public List<Parametrs> CarPrefabs = new();
    public int id;

    public int Count => CarPrefabs.Count;
    public Parametrs this[int parm] => CarPrefabs[parm];
    public int prefabId => CarPrefabs[id].prefabId;

    protected override void OnCreated()
    {
        _instance.Set(this);
        CarPrefabs.Sort();
        load();
    }

    protected override void OnDestroyed() => _instance.Clear(this);

    /// <summary>The stored car; one outside the catalogue (an old or edited save) means the first car.</summary>
    public void load() => id = ValidIndex(Prefs.GetInt(CurrentCarKey, 0));

    public const string CurrentCarKey = "CurrentCar";

    public static string PossessionKey(int prefabId) => "CarPossesion" + prefabId;

    /// <summary>The template at garage index <paramref name="index"/>, the first car for an index outside the catalogue; null when it is empty.</summary>
    public SceneObject? TemplateAt(int index)
    {
        if (CarPrefabs.Count == 0) return null;
        return CarPrefabs[ValidIndex(index)].SceneObject;
    }

    int ValidIndex(int index) => index >= 0 && index < CarPrefabs.Count ? index : 0;

    /// <summary>Lets <c>foreach</c> walk the cars in garage order without allocating.</summary>
    public List<Parametrs>.Enumerator GetEnumerator() => CarPrefabs.GetEnumerator();

    /// <summary>The selected car becomes the run's car and the stored one.</summary>
    public void save()
    {
        GameSettings.carPrefab = id;
        Prefs.SetInt(CurrentCarKey, id);
    }

    public int setLoop() => id = Count == 0 ? 0 : (id + 1) % Count;

    public int setPreviousLoop() => id = Count == 0 ? 0 : (id - 1 + Count) % Count;

    /// <summary>Keeps the selected car if it is owned (and stores it), else goes back to the last stored car.</summary>
    public int setValid()
    {
        if (Count > 0 && id >= 0 && id < Count && CarPrefabs[id].possesion)
        {
            save();
            return id;
        }
        id = ValidIndex(GameSettings.carPrefab);
        return id;
    }

    /// <summary>
    /// The selected car is bought (the caller takes the price): owned, stored, made the current car
    /// and its plates granted. Owning the first five cars unlocks "G3"; the first car counts as
    /// owned, as the garage always has it, though its key is never written.
    /// </summary>
    public void buyAndSave()
    {
        if (Count == 0) return;
        id = ValidIndex(id);
        var car = CarPrefabs[id];
        car.possesion = true;
        Prefs.SetInt(PossessionKey(car.prefabId), 1);
        bool firstFive = true;
        for (int p = 1; p <= 4; p++)
            if (Prefs.GetInt(PossessionKey(p), 0) != 1) firstFive = false;
        if (firstFive) Achievements.checkAndSet(GarageAchievements.PimpMyCar);
        save();
        LicensePlatesManager.GetPlatesForType(car.licensePlate);
    }
}
