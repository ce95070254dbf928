using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Scenes;

/// <summary>Between the menu and a level: a loading caption with a bar that follows the load.</summary>
public static class LoadingScene
{
    public const string Name = Level.LoadingSceneName;

    public static void Build()
    {
        SceneBasics.Managers();
        SceneBasics.LevelThings(LevelLook.FastRoad);
        SceneBasics.FlatCamera("LoadingCamera", Color.FromHex("#101820"));
        WindowParts.Label(null, "Caption", "LOADING", new Vector2(0, 0.08f), 0.07f, Color.White).Font = FontFace.Bold;

        var bar = SceneObject.CreateInactive("Bar");
        var renderer = bar.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Quad(0.1f, 0.02f);
        renderer.SharedMaterial = new Material("loading bar", ShaderNames.Unlit) { Color = Color.FromHex("#F2B134") };
        var slide = bar.AddComponent<LoadingAnimation>();
        slide.start = new Vector3(-0.4f, -0.05f, 0);
        slide.end = new Vector3(0.4f, -0.05f, 0);
        bar.SetActive(true);

        new SceneObject("Loader").AddComponent<LoadLevelAsynchronic>();
    }
}
