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

    public void load() => id = Prefs.GetInt("CurrentCar", 0);

    /// <summary>The template at garage index <paramref name="index"/>, clamped into the catalogue; null when it is empty.</summary>
    public SceneObject? TemplateAt(int index)
    {
        if (CarPrefabs.Count == 0) return null;
        return CarPrefabs[Math.Clamp(index, 0, CarPrefabs.Count - 1)].SceneObject;
    }
}
