using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Scenes;

/// <summary>
/// The main menu scene until the real main menu is built: the level list with its locks; the
/// arrows choose, Enter plays.
/// </summary>
public static class QuickStartMenuScene
{
    public static void Build()
    {
        SceneBasics.Managers();
        SceneBasics.LevelThings(LevelLook.FastRoad);
        var camera = new SceneObject("MenuCamera").AddComponent<Camera>();
        camera.Projection = Projection.Orthographic;
        camera.OrthographicSize = 0.5f;
        camera.Background = Color.FromHex("#14202C");
        camera.Bends = false;
        camera.Transform.Position = new Vector3(0, 0, -10);

        var title = new SceneObject("Title").AddComponent<TextMesh>();
        title.Text = "FOURLANES";
        title.CharacterSize = 0.1f;
        title.Anchor = TextAnchor.MiddleCenter;
        title.Font = FontFace.Bold;
        title.Color = Color.FromHex("#F2B134");
        title.Transform.Position = new Vector3(0, 0.33f, 0);

        var list = new SceneObject("Levels").AddComponent<TextMesh>();
        list.CharacterSize = 0.038f;
        list.Anchor = TextAnchor.UpperCenter;
        list.Alignment = TextAlignment.Center;
        list.Transform.Position = new Vector3(0, 0.18f, 0);

        var hint = new SceneObject("Hint").AddComponent<TextMesh>();
        hint.Text = "UP / DOWN choose     ENTER drive";
        hint.CharacterSize = 0.028f;
        hint.Anchor = TextAnchor.MiddleCenter;
        hint.Color = new Color(0.7f, 0.76f, 0.85f);
        hint.Transform.Position = new Vector3(0, -0.4f, 0);

        var menu = SceneObject.CreateInactive("QuickStartMenu");
        menu.AddComponent<QuickStartMenu>().list = list;
        menu.SetActive(true);
    }
}
