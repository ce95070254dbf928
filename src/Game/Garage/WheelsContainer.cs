namespace FourLanes.Game.Garage;

/// <summary>
/// The rim catalogue shared by every car: rim templates, each with its <see cref="itemsParamters"/>
/// and <see cref="WheelPhysics"/>, and the phantom rim of the ghost look. Rim 0 is always owned.
/// </summary>
public sealed class WheelsContainer : Behaviour
{
    static readonly SceneInstance<WheelsContainer> _instance = new();
    public static WheelsContainer? instance => _instance.Value;

    public List<SceneObject> Wheels = new();
    public SceneObject? phantomWheel;

    protected override void OnCreated() => _instance.Set(this);

    protected override void OnFirstFrame() => load();

    protected override void OnDestroyed() => _instance.Clear(this);

    public static string Key(int rim) => "WheelsPossesion" + rim;

    public int Count => Wheels.Count;

    /// <summary>The garage record of rim <paramref name="i"/>; null outside the list.</summary>
    public itemsParamters? Item(int i) => i >= 0 && i < Wheels.Count ? Wheels[i].GetComponent<itemsParamters>() : null;

    public void load()
    {
        for (int i = 0; i < Wheels.Count; i++)
            if (Item(i) is { } item) item.possesion = Prefs.GetInt(Key(i), 0) == 1;
        if (Item(0) is { } first) first.possesion = true;
    }

    public void save()
    {
        using (Prefs.BeginBatch())
            for (int i = 0; i < Wheels.Count; i++)
                if (Item(i) is { } item) Prefs.SetInt(Key(i), item.possesion ? 1 : 0);
    }

    /// <summary>Rim <paramref name="i"/> is bought; the caller takes the price.</summary>
    public void buyAndSave(int i)
    {
        var item = Item(i);
        if (item == null)
        {
            Log.Warning("No rim " + i);
            return;
        }
        item.possesion = true;
        Prefs.SetInt(Key(i), 1);
        Achievements.checkAndSet(GarageAchievements.PimpMyCar);
    }
}
