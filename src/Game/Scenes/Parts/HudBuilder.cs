using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The in-level HUD: an orthographic camera on the HUD layer (the screen is one unit high,
/// origin at the centre). The live counters sit under <see cref="WidgetsName"/>, which is what
/// hides while a window is open; the windows are added beside it.
/// </summary>
public static class HudBuilder
{
    public const float HalfHeight = 0.5f;
    public const string WidgetsName = "HudWidgets";

    public static SceneObject Build()
    {
        var root = new SceneObject("HUD") { Layer = GameLayers.Hud };
        root.Transform.Position = new Vector3(0, -1000, 0);
        var cameraObject = new SceneObject("HudCamera", root.Transform) { Layer = GameLayers.Hud };
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Projection = Projection.Orthographic;
        camera.OrthographicSize = HalfHeight;
        camera.Near = 0.1f;
        camera.Far = 50f;
        camera.Depth = 10f;
        camera.Clear = CameraClear.DepthOnly;
        camera.CullingMask = GameLayers.HudMask;
        camera.Bends = false;

        var widgets = new SceneObject(WidgetsName, root.Transform);
        Counter(widgets, "Cash", MenuListener_InLevelTextType.TOTAL_SCORE_TEXT, new Vector2(-0.86f, 0.45f), "CASH");
        Counter(widgets, "Score", MenuListener_InLevelTextType.SCORE_SHORT_TEXT, new Vector2(-0.86f, 0.39f), "CHESTS");
        Counter(widgets, "Nitro", MenuListener_InLevelTextType.BOOST_SHORT_TEXT, new Vector2(-0.86f, 0.33f), "NITRO");
        Counter(widgets, "Health", MenuListener_InLevelTextType.HEALTH_SHORT_TEXT, new Vector2(-0.86f, 0.27f), "HEALTH");
        Counter(widgets, "Shields", MenuListener_InLevelTextType.SHIELD_SHORT_TEXT, new Vector2(-0.86f, 0.21f), "SHIELDS");

        StarRow(widgets);

        var speed = Text(widgets, "Speed", new Vector2(0.86f, -0.42f), 0.07f, TextAnchor.LowerRight);
        speed.SceneObject.AddComponent<SpeedReadout>().text = speed;
        var alert = Text(widgets, "Alert", new Vector2(0f, 0.3f), 0.05f, TextAnchor.MiddleCenter);
        alert.Alignment = TextAlignment.Center;
        alert.Color = new Color(1f, 0.85f, 0.3f);
        alert.SceneObject.AddComponent<Allerts>();
        root.AddComponent<HudManager>().hud = widgets;
        return root;
    }

    /// <summary>The six speed stars along the top with the gold multiplier under them.</summary>
    static void StarRow(SceneObject root)
    {
        var holder = SceneObject.CreateInactive("StarsHardness", root.Transform);
        holder.Layer = GameLayers.Hud;
        holder.Transform.LocalPosition = new Vector3(0, 0.44f, 0);
        var row = HudLook.StarRow(holder.Transform, 1f, 0.13f);
        var label = Text(holder, "Multiplier", new Vector2(0, -0.075f), 0.026f, TextAnchor.MiddleCenter);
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
        text.CharacterSize = size;
        text.Anchor = anchor;
        text.Font = FontFace.Bold;
        return text;
    }
}
