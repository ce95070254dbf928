using FourLanes.Game.Scenes.Parts;
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes;

/// <summary>
/// The scene the game opens on: the title, a pulsing "CLICK TO PLAY" and the bar that fills as
/// the main menu loads. A click anywhere, Enter or Space starts the load. The kept objects are
/// first made here.
/// </summary>
public static class StartScene
{
    public const string Name = LevelsManager.StartSceneName;
    const float StripY = -0.06f;
    const float BarWidth = 0.6f;

    public static void Build()
    {
        SceneBasics.Managers();
        SceneBasics.KeptObjects(LevelLook.FastRoad, debugSwitches: true);
        var camera = SceneBasics.FlatCamera("StartCamera", Color.FromHex("#101820"));
        camera.SceneObject.AddComponent<TarnikInputManager>();

        WindowParts.Label(null, "Title", "FOURLANES", new Vector2(0, 0.22f), 0.13f, WindowParts.Title).Font = FontFace.Bold;
        WindowParts.Label(null, "Tagline", "FOUR LANES. NO BRAKES.", new Vector2(0, 0.1f), 0.034f, WindowParts.Body).Font = FontFace.Bold;
        LoadingStrip.Build(StripY);
        Logo();

        var splash = SceneObject.CreateInactive("Splash").AddComponent<SplashNew>();
        var prompt = WindowParts.Label(null, "TTP", "CLICK TO PLAY", new Vector2(0, -0.24f), 0.05f, Color.White);
        prompt.Font = FontFace.Bold;
        prompt.SceneObject.AddComponent<Pulse>();
        splash.TTP = prompt.SceneObject;
        splash.TTPbutton = Button(splash);
        (splash.bar, splash.Bar) = Bar();
        splash.SceneObject.SetActive(true);

        var attribution = SceneObject.CreateInactive("Attribution");
        attribution.AddComponent<FourLanes.Game.Social.matInitialization>().listener = attribution.AddComponent<FourLanes.Game.Social.MATDelegateScript>();
        attribution.SetActive(true);
    }

    /// <summary>The product's name sweeping along the foot of the screen, fading in and out, with a sparkle either side of the title.</summary>
    static void Logo()
    {
        var start = new SceneObject("LogoStart");
        start.Transform.Position = new Vector3(-0.62f, -0.42f, 0f);
        var end = new SceneObject("LogoEnd");
        end.Transform.Position = new Vector3(0.62f, -0.42f, 0f);
        var logo = WindowParts.Label(null, "LogoType", "FOURLANES", Vector2.Zero, 0.04f, Color.White);
        logo.Font = FontFace.Bold;
        var sweep = new SceneObject("Logo").AddComponent<BrakkoLogoType>();
        sweep.start = start;
        sweep.end = end;
        sweep.LogoType = logo.SceneObject;
        sweep.speed = 0.3f;
        DecorLook.Sparkle(null, "SparkleLeft", new Vector3(-0.43f, 0.27f, -0.1f), 0.07f);
        DecorLook.Sparkle(null, "SparkleRight", new Vector3(0.43f, 0.18f, -0.1f), 0.05f);
    }

    /// <summary>The whole screen is the button: a touch box on the HUD layer wider than any window.</summary>
    static SceneObject Button(SplashNew splash)
    {
        var button = SceneObject.CreateInactive("TTPbutton");
        button.Layer = GameLayers.Hud;
        button.Transform.Position = new Vector3(0, 0, 1f);
        button.AddComponent<BoxCollider>().Size = new Vector3(8f, 1.2f, 0.02f);
        button.AddComponent<TapToPlay>().splash = splash;
        button.SetActive(true);
        return button;
    }

    /// <summary>An empty bar, hidden until the load starts.</summary>
    static (SceneObject, FilledImage) Bar()
    {
        var bar = SceneObject.CreateInactive("Bar");
        bar.Transform.Position = new Vector3(0, -0.24f, 0);
        var frame = bar.AddComponent<MeshRenderer>();
        frame.Mesh = MeshFactory.Quad(BarWidth + 0.012f, 0.034f);
        frame.SharedMaterial = new Material("bar frame", ShaderNames.Unlit) { Color = Color.FromHex("#2A3340") };

        var fill = SceneObject.CreateInactive("Fill", bar.Transform);
        fill.Transform.LocalPosition = new Vector3(-BarWidth * 0.5f, 0, -0.01f);
        var quad = new SceneObject("Quad", fill.Transform);
        quad.Transform.LocalPosition = new Vector3(BarWidth * 0.5f, 0, 0);
        var renderer = quad.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Quad(BarWidth, 0.022f);
        renderer.SharedMaterial = new Material("bar fill", ShaderNames.Unlit) { Color = WindowParts.Title };

        var image = bar.AddComponent<FilledImage>();
        image.fill = fill;
        return (bar, image);
    }
}
