using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Scenes.Dev;

/// <summary>The plates view on its own, lit and seen as the menu sees it: the wall, the stand and the player's car.</summary>
public static class PlatesScene
{
    public const string Name = "plates";

    public static void Build()
    {
        SceneBasics.Managers();
        SceneBasics.KeptObjects(LevelLook.FastRoad);
        var catalogue = CatalogueBuilder.Build();
        SceneBasics.Air(LevelLook.FastRoad);
        var camera = new SceneObject("PlatesCamera").AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.Background = Color.FromHex("#1A2636");
        camera.Bends = false;
        camera.Transform.Position = new Vector3(0.1f, 1.7f, -6.2f);
        camera.SceneObject.AddComponent<TarnikInputManager>();
        PlatesViewBuilder.Build(Vector3.Zero);
        PlatesViewBuilder.ShowcaseCar(catalogue, new Vector3(3.6f, 0f, 3.4f));
    }
}
