using FourLanes.Game.Social;
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The social network buttons with their five faces and icon, the game-services buttons of the
/// menu and the cross-promotion link.
/// </summary>
public static class SocialParts
{
    static readonly Color NetworkBlue = Color.FromHex("#3B5B9A");
    static readonly Color Failure = new(1f, 0.45f, 0.35f);

    /// <summary>What a social button says in its ready, finished and failed faces.</summary>
    public readonly record struct Faces(string Ready, string Finished, string Failed = "FAILED - TAP BACK LATER");

    /// <summary>
    /// A social network button of <paramref name="type"/>: a face and a line for each state, the
    /// network icon on the left (logo, three pulsing bars or the failure mark).
    /// </summary>
    public static FBButton Network(Transform parent, string name, FBButton.ShareTypes type, Vector2 at, Vector2 size, Faces faces)
    {
        var holder = SceneObject.CreateInactive(name, parent);
        holder.Transform.LocalPosition = new Vector3(at.X, at.Y, -0.01f);
        holder.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, 0.02f);
        HudLook.FocusRing(holder.Transform, WindowGate.FocusName, size).GetComponent<MeshRenderer>()!.Enabled = false;
        var textAt = new Vector2(size.Y * 0.45f, 0);

        var ready = Group(holder.Transform, "Ready");
        HudLook.Button(ready.Transform, "Face", size);
        Line(ready.Transform, faces.Ready, textAt, WindowParts.ButtonInk);
        var loading = Group(holder.Transform, "Loading");
        HudLook.Panel(loading.Transform, "Face", size);
        Line(loading.Transform, "CONNECTING...", textAt, WindowParts.Body);
        var failed = Group(holder.Transform, "Failed");
        HudLook.Panel(failed.Transform, "Face", size);
        Line(failed.Transform, faces.Failed, textAt, Failure);
        var finished = Group(holder.Transform, "Finished");
        HudLook.Panel(finished.Transform, "Face", size);
        Line(finished.Transform, faces.Finished, textAt, WindowParts.Title);

        var button = holder.AddComponent<FBButton>();
        button.type = type;
        button.BeforeClickStuff = new[] { ready };
        button.OnLoadingStuff = new[] { loading };
        button.OnFaildStuff = new[] { failed };
        button.OnProcessingFinishedStuff = new[] { finished };
        button.icon = Icon(holder.Transform, new Vector2(-size.X * 0.5f + size.Y * 0.55f, 0), size.Y * 0.7f);
        button.PrefixArray.Add("social");
        button.SWRVE_NamedEvent = type.ToString();
        button.UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Clicked;
        holder.SetActive(true);
        return button;
    }

    static SceneObject Group(Transform parent, string name)
    {
        var group = new SceneObject(name, parent);
        group.SetActive(false);
        return group;
    }

    static void Line(Transform parent, string text, Vector2 at, Color color)
    {
        var line = WindowParts.Label(parent, "Label", text, at, 0.026f, color);
        line.Font = FontFace.Bold;
    }

    /// <summary>The network icon: a blue tile with an "f", three bars that pulse in turn, or a red mark.</summary>
    static FaceBookIcon Icon(Transform parent, Vector2 at, float size)
    {
        var holder = SceneObject.CreateInactive("Icon", parent);
        holder.Transform.LocalPosition = new Vector3(at.X, at.Y, -0.012f);
        var logo = new SceneObject("FbIcon", holder.Transform);
        Tile(logo.Transform, "Tile", size, NetworkBlue);
        WindowParts.Label(logo.Transform, "F", "f", new Vector2(0.004f * size / 0.05f, -0.002f), size * 0.9f, Color.White).Font = FontFace.Bold;
        var crash = new SceneObject("Crash", holder.Transform);
        Tile(crash.Transform, "Tile", size, new Color(0.7f, 0.16f, 0.14f));
        WindowParts.Label(crash.Transform, "Mark", "!", Vector2.Zero, size * 0.8f, Color.White).Font = FontFace.Bold;
        var icon = holder.AddComponent<FaceBookIcon>();
        icon.FbIcon = logo;
        icon.crash = crash;
        var bars = new FaceBookLoadingBar[3];
        for (int i = 0; i < 3; i++)
        {
            var bar = new SceneObject("Loading" + i, holder.Transform);
            bar.Transform.LocalPosition = new Vector3((i - 1) * size * 0.36f, 0, 0);
            Tile(bar.Transform, "Bar", new Vector2(size * 0.22f, size * 0.8f), WindowParts.Title);
            var pulse = bar.AddComponent<FaceBookLoadingBar>();
            // A third of a turn apart, so the pulse runs along the bars.
            pulse.offset = i * 2.09f;
            bars[i] = pulse;
        }
        (icon.loading0, icon.loading1, icon.loading2) = (bars[0], bars[1], bars[2]);
        icon.status = FaceBookIconBehaviourType.FACEBOOK_ICON;
        holder.SetActive(true);
        return icon;
    }

    static void Tile(Transform parent, string name, float size, Color color) => Tile(parent, name, new Vector2(size, size), color);

    static void Tile(Transform parent, string name, Vector2 size, Color color)
    {
        var tile = new SceneObject(name, parent);
        var renderer = tile.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Quad(size.X, size.Y);
        renderer.SharedMaterial = new Material("social " + name, ShaderNames.Hud) { Color = color, RenderQueue = HudBuilder.TextQueue - 1 };
    }

    /// <summary>
    /// A button that reports through <typeparamref name="T"/> and flies to <paramref name="view"/>:
    /// one tap presses both, the report first.
    /// </summary>
    public static T Paired<T>(Transform parent, string name, string label, Vector2 at, Vector2 size, MenuCamera view, Action<T>? setUp = null) where T : MenuButtonSWRVE, new()
    {
        var holder = WindowParts.Button(parent, name, label, at, size);
        var both = holder.AddComponent<MultipleButton>();
        var report = holder.AddComponent<T>();
        setUp?.Invoke(report);
        var flight = holder.AddComponent<ButtonCameraChanger>();
        flight.camera = view;
        both.buttons = new MenuButton[] { report, flight };
        holder.SetActive(true);
        return report;
    }

    /// <summary>The settings' sign-in button, naming the sign-in state.</summary>
    public static GameServicesButton SignIn(Transform parent, Vector2 at, Vector2 size) =>
        MenuParts.Button<GameServicesButton>(parent, "GAME_SERVICES", "GAME SERVICES: SIGN IN", at, size, b =>
        {
            b.PrefixArray.Add("game_services");
            var label = b.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!;
            label.CharacterSize = 0.026f;
            b.label = label;
        });

    /// <summary>
    /// The screenshot button of <paramref name="screen"/>: for the picture the screen's panels and
    /// the button step aside and the game's name shows in a corner.
    /// </summary>
    public static ScreenButton Screenshot(SceneObject screen, MainMenu_CarControler? car = null, Buy? buy = null)
    {
        var t = screen.Transform;
        var watermark = SceneObject.CreateInactive("Watermark", t);
        watermark.Transform.LocalPosition = new Vector3(MenuParts.HalfWidth - 0.2f, -0.44f, 0);
        var name = WindowParts.Label(watermark.Transform, "Name", "FOURLANES", Vector2.Zero, 0.05f, WindowParts.Title);
        name.Font = FontFace.Bold;
        WindowParts.Label(watermark.Transform, "Tagline", "ENDLESS FOUR-LANE RACING", new Vector2(0, -0.04f), 0.018f, WindowParts.Body);
        var hide = new List<SceneObject>();
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).SceneObject != watermark && (buy == null || t.GetChild(i).SceneObject != buy.SceneObject)) hide.Add(t.GetChild(i).SceneObject);
        var button = MenuParts.Button<ScreenButton>(t, "SCREENSHOT", "SCREENSHOT", new Vector2(0.66f, 0.34f), MenuParts.SmallButton, b =>
        {
            b.screenshotFilename = "FourLanes-garage.png";
            b.toShow = new[] { watermark };
            b.carControler = car;
            b.buyPanel = buy;
        });
        button.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!.CharacterSize = 0.026f;
        for (int i = 0; i < button.Transform.ChildCount; i++) hide.Add(button.Transform.GetChild(i).SceneObject);
        button.toHide = hide.ToArray();
        return button;
    }

    /// <summary>The maker's other games: a link to the maker's page in the store.</summary>
    public static ChartButton MoreGames(Transform parent, Vector2 at, string area) =>
        MenuParts.Button<ChartButton>(parent, "MORE_GAMES", "MORE GAMES", at, new Vector2(0.3f, 0.075f), c => c.area = area);
}
