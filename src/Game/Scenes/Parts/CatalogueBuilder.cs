namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The garage catalogue every scene that needs it places: the cars, their paints, the neons and
/// the rims, so the garage and the run read the same lists. Build it before anything that reads
/// it, so the containers' first frames (which read ownership) run first.
/// </summary>
public static class CatalogueBuilder
{
    public static CarPrefabsContainer Build()
    {
        var catalogue = SceneObject.CreateInactive("CarPrefabsContainer");
        var cars = catalogue.AddComponent<CarPrefabsContainer>();
        foreach (var stats in CarTemplates.Garage)
        {
            var template = CarTemplates.Car(stats);
            template.Transform.SetParent(catalogue.Transform, keepWorld: false);
            cars.CarPrefabs.Add(template.GetComponent<Parametrs>()!);
        }

        var paintsObject = SceneObject.CreateInactive("CarpaintsContainers");
        var paints = paintsObject.AddComponent<CarpaintsContainers>();
        paints.window = ArtMaterials.Glass;
        paints.widmo = ArtMaterials.Widmo;
        paints.name = "Carpaints";
        foreach (var car in cars.CarPrefabs) paints._CarpaintsContainers.Add(GarageTemplates.Paints(car));

        var neonsObject = SceneObject.CreateInactive("NeonsContainer");
        neonsObject.AddComponent<NeonsContainer>().Neons = GarageTemplates.NeonList();

        var wheelsObject = SceneObject.CreateInactive("WheelsContainer");
        var wheels = wheelsObject.AddComponent<WheelsContainer>();
        wheels.Wheels = GarageTemplates.RimList(wheelsObject.Transform);
        wheels.phantomWheel = GarageTemplates.PhantomWheel(wheelsObject.Transform);

        catalogue.SetActive(true);
        paintsObject.SetActive(true);
        neonsObject.SetActive(true);
        wheelsObject.SetActive(true);
        return cars;
    }
}
