using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The in-level HUD on the HUD layer, seen by the kept orthographic HUD camera (the screen is about
/// one unit high, origin at the centre), with the live counters and the on-screen controls of
/// buttons mode.
/// </summary>
public static class HudBuilder
{
    public const float HalfHeight = 0.5f;
    /// <summary>The group of everything the HUD shows over the road; it hides while a window is open.</summary>
    public const string WidgetsName = "HudWidgets";
    /// <summary>Where the HUD sits in the world, far below the road; the kept HUD camera looks at it from 10 units in front.</summary>
    public static readonly Vector3 Origin = new(0, -1000, 0);
    public const string TopRow = "TopRow", BottomRow = "BottomRow";
    public const string TopLeft = "TopLeft", TopRight = "TopRight", BottomLeft = "BottomLeft", BottomRight = "BottomRight";

    /// <summary>HUD text draws after the HUD panels it sits on.</summary>
    public const int TextQueue = 4100;

    /// <summary>
    /// The HUD's widgets, grouped in a top and a bottom row with a left and a right corner each,
    /// laid out for 16:9; the kept HUD camera's aspect fixer moves the rows and corners to the
    /// window's edges.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject("HUD") { Layer = GameLayers.Hud };
        root.Transform.Position = Origin;
        float halfWidth = HalfHeight * 16f / 9f;
        var widgets = Group(root.Transform, WidgetsName, Vector2.Zero);
        var topRow = Group(widgets.Transform, TopRow, new Vector2(0, HalfHeight));
        var topLeft = Group(topRow.Transform, TopLeft, new Vector2(-halfWidth, 0));
        var topRight = Group(topRow.Transform, TopRight, new Vector2(halfWidth, 0));
        var bottomRow = Group(widgets.Transform, BottomRow, new Vector2(0, -HalfHeight));
        var bottomLeft = Group(bottomRow.Transform, BottomLeft, new Vector2(-halfWidth, 0));
        var bottomRight = Group(bottomRow.Transform, BottomRight, new Vector2(halfWidth, 0));

        var panel = HudLook.Panel(topLeft.Transform, "CountersPanel", new Vector2(0.36f, 0.31f));
        panel.Transform.LocalPosition = new Vector3(0.189f, -0.17f, 0.5f);
        Counter(topLeft, "Cash", MenuListener_InLevelTextType.TOTAL_SCORE_TEXT, new Vector2(0.03f, -0.05f), "CASH");
        Counter(topLeft, "Score", MenuListener_InLevelTextType.SCORE_SHORT_TEXT, new Vector2(0.03f, -0.11f), "CHESTS");
        Counter(topLeft, "Nitro", MenuListener_InLevelTextType.BOOST_SHORT_TEXT, new Vector2(0.03f, -0.17f), "NITRO");
        Counter(topLeft, "Health", MenuListener_InLevelTextType.HEALTH_SHORT_TEXT, new Vector2(0.03f, -0.23f), "HEALTH");
        Counter(topLeft, "Shields", MenuListener_InLevelTextType.SHIELD_SHORT_TEXT, new Vector2(0.03f, -0.29f), "SHIELDS");

        StarRow(topRow);
        ControlButtons.PauseButton(topRight);

        // Bottom centre: the lower corners belong to the lane buttons.
        var speed = Text(bottomRow, "Speed", new Vector2(0f, 0.04f), 0.07f, TextAnchor.LowerCenter);
        speed.Alignment = TextAlignment.Center;
        speed.SceneObject.AddComponent<SpeedReadout>().text = speed;
        var alert = Text(topRow, "Alert", new Vector2(0f, -0.22f), 0.05f, TextAnchor.MiddleCenter);
        alert.Alignment = TextAlignment.Center;
        alert.Color = new Color(1f, 0.85f, 0.3f);
        alert.SceneObject.AddComponent<Allerts>();

        ControlButtons.Build(root);
        // The buttons ride the lower corners, so they stay under the thumbs on any window.
        Regroup(root, bottomLeft, "Button_LEFT", "Button_HP");
        Regroup(root, bottomRight, "Button_RIGHT", "Button_BOOST");

        root.AddComponent<HudManager>().hud = widgets;
        var fitter = root.AddComponent<FixAspect>();
        fitter.Gui = root;
        return root;
    }

    static SceneObject Group(Transform parent, string name, Vector2 at)
    {
        var group = new SceneObject(name, parent) { Layer = GameLayers.Hud };
        group.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        return group;
    }

    static void Regroup(SceneObject root, SceneObject corner, params string[] names)
    {
        foreach (var name in names)
            root.Transform.Find(name)?.SetParent(corner.Transform, keepWorld: true);
    }

    /// <summary>The HUD camera as the kept level things carry it: orthographic, drawn last, HUD layer only.</summary>
    public static Camera BuildCamera(SceneObject cameraObject)
    {
        cameraObject.Layer = GameLayers.Hud;
        cameraObject.Transform.Position = Origin + new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Projection = Projection.Orthographic;
        camera.OrthographicSize = HalfHeight;
        camera.Near = 0.1f;
        camera.Far = 50f;
        camera.Depth = 10f;
        camera.Clear = CameraClear.DepthOnly;
        camera.CullingMask = GameLayers.HudMask;
        camera.Bends = false;
        return camera;
    }

    /// <summary>The six speed stars along the top with the gold multiplier under them.</summary>
    static void StarRow(SceneObject root)
    {
        var holder = SceneObject.CreateInactive("StarsHardness", root.Transform);
        holder.Layer = GameLayers.Hud;
        holder.Transform.LocalPosition = new Vector3(0, -0.045f, 0);
        // The row keeps the stars' own resting size; the holder shrinks it to fit the top edge.
        holder.Transform.LocalScale = new Vector3(0.42f, 0.42f, 1f);
        var row = HudLook.StarRow(holder.Transform, 1f, 0.135f);
        var label = Text(root, "Multiplier", new Vector2(0, -0.1f), 0.03f, TextAnchor.MiddleCenter);
        label.Color = new Color(1f, 0.86f, 0.4f);
        var stars = holder.AddComponent<StarsHardness>();
        stars.text = label;
        stars.stars = new SceneObject[HudLook.StarCount];
        for (int i = 0; i < HudLook.StarCount; i++) stars.stars[i] = row.Transform.GetChild(i).SceneObject;
        holder.SetActive(true);
    }

    static void Counter(SceneObject root, string name, MenuListener_InLevelTextType type, Vector2 at, string label)
    {
        var caption = Text(root, name + "Label", at, 0.028f, TextAnchor.MiddleLeft);
        caption.Text = label;
        caption.Color = new Color(0.8f, 0.86f, 0.95f);
        var value = SceneObject.CreateInactive(name, root.Transform);
        value.Layer = GameLayers.Hud;
        value.Transform.LocalPosition = new Vector3(at.X + 0.2f, at.Y, 0);
        var text = value.AddComponent<TextMesh>();
        text.RenderQueue = TextQueue;
        text.CharacterSize = 0.034f;
        text.Anchor = TextAnchor.MiddleLeft;
        text.Font = FontFace.Bold;
        var listener = value.AddComponent<MenuListener_InLevelText>();
        listener.type = type;
        value.SetActive(true);
    }

    public static TextMesh Text(SceneObject root, string name, Vector2 at, float size, TextAnchor anchor)
    {
        var o = new SceneObject(name, root.Transform) { Layer = GameLayers.Hud };
        o.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        var text = o.AddComponent<TextMesh>();
        text.RenderQueue = TextQueue;
        text.CharacterSize = size;
        text.Anchor = anchor;
        text.Font = FontFace.Bold;
        return text;
    }
}
