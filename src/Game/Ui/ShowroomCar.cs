using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Ui;

/// <summary>
/// The car on the menu's turning platform: the catalogue's current car, in its stored paint,
/// built as a look only (no physics), under <see cref="stand"/>.
/// </summary>
public sealed class ShowroomCar : Behaviour
{
    public CarPrefabsContainer? catalogue;
    public Transform? stand;

    [NonSerialized] SceneObject? shown;

    protected override void OnFirstFrame() => ShowCurrent();

    /// <summary>Shows the catalogue's current car; the first garage car when the catalogue is missing or empty.</summary>
    public void ShowCurrent()
    {
        if (stand == null) return;
        if (shown != null) SceneObject.Destroy(shown);
        int prefabId = 0;
        if (catalogue != null && catalogue.Count > 0) prefabId = catalogue[Math.Clamp(catalogue.id, 0, catalogue.Count - 1)].prefabId;
        var stats = CarTemplates.Garage[0];
        foreach (var entry in CarTemplates.Garage)
            if (entry.PrefabId == prefabId) stats = entry;
        var holder = new SceneObject("Car_" + stats.Name, stand);
        CarLook.Build(holder.Transform, stats.Model, GameSettings.loadCarpaint(stats.PrefabId));
        shown = holder;
    }
}
