namespace FourLanes.Game.Tests.Garage;

/// <summary>The main menu with its catalogue and the plate table, and a run's car.</summary>
static class CatalogueHost
{
    /// <param name="before">Runs on the fresh store before the scene is built (stored choices).</param>
    public static HeadlessHost Menu(Action? before = null, HeadlessOptions? options = null)
    {
        var host = new HeadlessHost(options);
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        before?.Invoke();
        host.Load(LevelsManager.MainMenuName);
        // The plates the garage grants, with the ids and cells of the plate table.
        new LicensePlateEntity(LicensePlateEnum.RASTY, 3, 1, 7, "to unlock: get Rasty car", false, 0, false, false);
        new LicensePlateEntity(LicensePlateEnum.ASTON_VOLDEN, 1, 2, 9, "to unlock: get Aston Volden car", false, 0, false, false);
        new LicensePlateEntity(LicensePlateEnum.SWAG, 1, 3, 13, "to unlock: get any gold carpaint", false, 0, false, false);
        host.RunFrames(2);
        return host;
    }

    public static CarPrefabsContainer Cars => CarPrefabsContainer.instance!;
    public static CarpaintsContainers Paints => CarpaintsContainers.instance!;
    public static NeonsContainer Neons => NeonsContainer.instance!;
    public static WheelsContainer Rims => WheelsContainer.instance!;

    /// <summary>A live copy of garage car <paramref name="index"/>, after its first frame.</summary>
    public static SceneObject Show(HeadlessHost host, int index)
    {
        var car = SceneObject.Instantiate(Cars.TemplateAt(index)!, new Vector3(0, 0.11f, 0), Quaternion.Identity);
        var body = car.GetComponent<PhysicsBody>()!;
        body.IsKinematic = true;
        host.RunFrames(2);
        return car;
    }

    public static bool Achieved(int id) => Achievements.ListOfAchievements[id].have;

    public static bool HasPlates(LicensePlateEnum type)
    {
        var plates = LicensePlatesManager.ListOfLicensePlate_SortedBy_Type[type];
        return plates.Count > 0 && plates.TrueForAll(p => p.acces);
    }
}
