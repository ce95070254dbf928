/*
 * Assembles the start screen around one anchor point: camera, car, title and three messages are
 * all placed relative to TitleAt, while the light takes its place from SPLASH. The SPLASH
 * component receives the messages and the light while its object is still inactive, and activating
 * that object is the last step.
 */
using FourLanes.Game.Scenes.Parts;
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Dev;

/// <summary>
/// Development scene "splash": the long start screen, with its three texts in turn and a light
/// circling the title, which lets the main menu in after 24 seconds.
/// </summary>
public static class SplashScene
{
    public const string Name = "splash";
    /// <summary>
    /// Moving this shifts the camera and everything it looks at together, except the light, whose
    /// position comes from SPLASH.LightAt.
    /// </summary>
    static readonly Vector3 TitleAt = new(0, 14f, -15f);

    public static void Build(Scene scene)
    {
        SceneBasics.Managers();
        SceneBasics.KeptObjects(LevelLook.FastRoad, debugSwitches: true);
        // Fog and ambient are global render settings, so they are set here and not left at
        // whatever was last in force.
        RenderSettings.Fog = false;
        RenderSettings.Ambient = new Color(0.35f, 0.38f, 0.45f);

        var lens = new SceneObject("SplashCamera").AddComponent<Camera>();
        lens.IsMain = true;
        lens.FieldOfView = 40f;
        lens.Far = 200f;
        lens.Background = Color.FromHex("#0C1218");
        lens.Bends = false;
        lens.Transform.Position = TitleAt + new Vector3(0, 6f, -40f);
        lens.Transform.LookAt(TitleAt + new Vector3(0, -2f, 0));

        var car = new SceneObject("Car");
        car.Transform.Position = TitleAt + new Vector3(0, -4.5f, 0);
        car.Transform.EulerAngles = new Vector3(0, 150f, 0);
        car.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1.6f);
        CarLook.Build(car.Transform, CarModel.Coupe, 0, RimStyle.FiveSpoke);

        var title = Text("Title", "FOURLANES", TitleAt + new Vector3(0, 2.5f, 0), 3.2f, WindowParts.Title);
        title.Font = FontFace.Bold;

        // Created inactive so that the component does not start running before the fields below
        // are filled in.
        var splash = SceneObject.CreateInactive("Splash").AddComponent<SPLASH>();
        // The three messages share one spot, ten units below the anchor, so they would overlap if
        // shown together.
        splash.first_text = Text("First", "A GAME MADE ENTIRELY IN CODE", TitleAt + new Vector3(0, -10f, 0), 1.1f, WindowParts.Body).SceneObject;
        splash.second_text = Text("Second", "EVERY CAR, ROAD AND SOUND", TitleAt + new Vector3(0, -10f, 0), 1.1f, WindowParts.Body).SceneObject;
        splash.loading_text = Text("Loading", "LOADING...", TitleAt + new Vector3(0, -10f, 0), 1.1f, WindowParts.Body).SceneObject;

        var glow = new SceneObject("Light");
        var light = glow.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Color.FromHex("#FFD27A");
        light.Range = 12f;
        light.Intensity = 1.4f;
        // Starts the light at its time-zero position on the path SPLASH defines.
        glow.Transform.Position = SPLASH.LightAt(0f);
        splash.light = light;
        // Must stay after the last field assignment, since from here on the component can run and
        // use them.
        splash.SceneObject.SetActive(true);
    }

    /// <summary>
    /// The text is centred on the given point both ways, so strings of different lengths stay
    /// centred there.
    /// </summary>
    static TextMesh Text(string name, string text, Vector3 at, float size, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var mesh = o.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.CharacterSize = size;
        mesh.Anchor = TextAnchor.MiddleCenter;
        mesh.Alignment = TextAlignment.Center;
        mesh.Color = color;
        return mesh;
    }
}
