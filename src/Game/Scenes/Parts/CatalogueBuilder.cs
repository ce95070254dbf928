namespace FourLanes.Game.Scenes.Parts;

/// <summary>The car catalogue every scene that needs it places, so the menu and the run read the same list.</summary>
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
        catalogue.SetActive(true);
        return cars;
    }
}
