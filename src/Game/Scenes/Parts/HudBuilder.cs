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

        var manager = root.AddComponent<HudManager>();
        manager.hud = widgets;
        Counters(topLeft, manager);
        FuelGauge(topLeft);
        StarRow(topRow);
        ControlButtons.PauseButton(topRight);

        // One alert line under the stars, the warnings under it, the speed at the bottom centre
        // (the lower corners belong to the lane buttons).
        var alert = Text(topRow, "Alert", new Vector2(0f, -0.2f), 0.045f, TextAnchor.MiddleCenter);
        alert.Alignment = TextAlignment.Center;
        alert.Color = new Color(1f, 0.85f, 0.3f);
        alert.SceneObject.AddComponent<FloatingText>().speed = 1.5f;
        alert.SceneObject.AddComponent<Allerts>();
        Warnings(topRow, root);
        SpeedGauge(bottomRow, manager);

        ControlButtons.Build(root);
        SpecialItems.Build(root);
        // The buttons ride the lower corners, so they stay under the thumbs on any window.
        Regroup(root, bottomLeft, "Button_LEFT", "Button_HP", SpecialItems.GhostName);
        Regroup(root, bottomRight, "Button_RIGHT", "Button_BOOST", SpecialItems.ShieldName);

        var fitter = root.AddComponent<FixAspect>();
        fitter.Gui = root;
        var fit = root.AddComponent<HudFit>();
        fit.corners = new[] { topLeft, topRight, bottomLeft, bottomRight };
        fit.widgets = widgets;
        fit.rowPieces = Pieces(topRow, topLeft, topRight).Concat(Pieces(bottomRow, bottomLeft, bottomRight)).ToArray();
        return root;
    }

    /// <summary>The run's counters, top left: the gold it earned, nitro, health packs inside the damage ring, shields.</summary>
    static void Counters(SceneObject topLeft, HudManager manager)
    {
        var panel = HudLook.Panel(topLeft.Transform, "CountersPanel", new Vector2(0.25f, 0.215f));
        panel.Transform.LocalPosition = new Vector3(0.14f, -0.122f, 0.5f);
        manager.coinIcon = Counter(topLeft, "Score", HudLook.IconKind.Coin, MenuListener_InLevelTextType.SCORE_SHORT_TEXT, -0.05f);
        manager.nitroIcon = Counter(topLeft, "Nitro", HudLook.IconKind.Nitro, MenuListener_InLevelTextType.BOOST_SHORT_TEXT, -0.1f);
        manager.healthIcon = Counter(topLeft, "Health", HudLook.IconKind.Health, MenuListener_InLevelTextType.HEALTH_SHORT_TEXT, -0.15f);
        manager.healthIcon.AddComponent<RotateHp>();
        Counter(topLeft, "Shields", HudLook.IconKind.Shield, MenuListener_InLevelTextType.SHIELD_SHORT_TEXT, -0.2f);
        var ring = HudLook.Ring(topLeft.Transform, "DamageRing", 0.024f);
        ring.Layer = GameLayers.Hud;
        ring.Transform.LocalPosition = new Vector3(IconX, -0.15f, 0.1f);
        manager.hpCircleBar = ring;
    }

    const float IconX = 0.05f;

    /// <summary>The fuel bar under the counters, with its label.</summary>
    static void FuelGauge(SceneObject topLeft)
    {
        var label = Text(topLeft, "FuelLabel", new Vector2(0.02f, -0.255f), 0.024f, TextAnchor.MiddleLeft);
        label.Text = "FUEL";
        label.Color = new Color(0.86f, 0.9f, 0.97f);
        var bar = WindowBuilder.FuelBar(topLeft.Transform, new Vector2(IconX + 0.095f, -0.255f), new Vector2(0.11f, 0.022f));
        bar.SceneObject.Layer = GameLayers.Hud;
    }

    /// <summary>An icon with its live value beside it; returns the icon (it pops when the value changes).</summary>
    static SceneObject Counter(SceneObject root, string name, HudLook.IconKind kind, MenuListener_InLevelTextType type, float y)
    {
        var icon = HudLook.Icon(root.Transform, name + "Icon", kind, 0.032f);
        icon.Layer = GameLayers.Hud;
        icon.Transform.LocalPosition = new Vector3(IconX, y, 0.2f);
        var value = SceneObject.CreateInactive(name, root.Transform);
        value.Layer = GameLayers.Hud;
        value.Transform.LocalPosition = new Vector3(IconX + 0.045f, y, 0);
        var text = value.AddComponent<TextMesh>();
        text.RenderQueue = TextQueue;
        text.CharacterSize = 0.036f;
        text.Anchor = TextAnchor.MiddleLeft;
        text.Font = FontFace.Bold;
        var listener = value.AddComponent<MenuListener_InLevelText>();
        listener.type = type;
        value.SetActive(true);
        return icon;
    }

    /// <summary>The low-fuel and heavy-damage warnings, under the alert line; one shows at a time.</summary>
    static void Warnings(SceneObject topRow, SceneObject root)
    {
        var warnings = root.AddComponent<Warnings>();
        warnings.lowGasWarning = Warning(topRow, "LowGasWarning", "LOW FUEL", new Color(1f, 0.55f, 0.15f));
        warnings.healthWarning = Warning(topRow, "HealthWarning", "HEAVY DAMAGE", new Color(1f, 0.3f, 0.28f));
        // Their backs throb: orange for fuel, red for damage.
        warnings.lowGasWarning.Transform.Find("Back")!.SceneObject.AddComponent<MaterialOpacitySin>();
        warnings.healthWarning.Transform.Find("Back")!.SceneObject.AddComponent<Pulse2>();
    }

    static SceneObject Warning(SceneObject topRow, string name, string words, Color color)
    {
        var holder = SceneObject.CreateInactive(name, topRow.Transform);
        holder.Layer = GameLayers.Hud;
        holder.Transform.LocalPosition = new Vector3(0, -0.26f, 0);
        var back = HudLook.Panel(holder.Transform, "Back", new Vector2(0.26f, 0.055f));
        back.Transform.LocalPosition = new Vector3(0, 0, 0.3f);
        var text = Text(holder, "Text", Vector2.Zero, 0.036f, TextAnchor.MiddleCenter);
        text.Alignment = TextAlignment.Center;
        text.Text = words;
        text.Color = color;
        return holder;
    }

    /// <summary>The speed label with the bar that slides with the car's lane speed under it, bottom centre.</summary>
    static void SpeedGauge(SceneObject bottomRow, HudManager manager)
    {
        var speed = Text(bottomRow, "Speed", new Vector2(0f, 0.06f), 0.06f, TextAnchor.LowerCenter);
        speed.Alignment = TextAlignment.Center;
        var label = speed.SceneObject.AddComponent<VelocityText>();
        label.unit = true;
        manager.speed = label;
        var bar = HudLook.Bar(bottomRow.Transform, "SpeedBar", new Vector2(0.3f, 0.016f));
        bar.Layer = GameLayers.Hud;
        bar.Transform.LocalPosition = new Vector3(0, 0.04f, 0.1f);
        manager.speedBar = bar;
    }

    /// <summary>A row's children other than its two corners.</summary>
    static List<SceneObject> Pieces(SceneObject row, SceneObject left, SceneObject right)
    {
        var pieces = new List<SceneObject>();
        for (int i = 0; i < row.Transform.ChildCount; i++)
        {
            var child = row.Transform.GetChild(i).SceneObject;
            if (child != left && child != right) pieces.Add(child);
        }
        return pieces;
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
        var pill = HudLook.Panel(root.Transform, "MultiplierBack", new Vector2(0.3f, 0.042f));
        pill.Layer = GameLayers.Hud;
        pill.Transform.LocalPosition = new Vector3(0, -0.11f, 0.3f);
        var label = Text(root, "Multiplier", new Vector2(0, -0.11f), 0.028f, TextAnchor.MiddleCenter);
        label.Alignment = TextAlignment.Center;
        label.Color = new Color(1f, 0.88f, 0.45f);
        var stars = holder.AddComponent<StarsHardness>();
        stars.text = label;
        stars.stars = new SceneObject[HudLook.StarCount];
        for (int i = 0; i < HudLook.StarCount; i++) stars.stars[i] = row.Transform.GetChild(i).SceneObject;
        holder.SetActive(true);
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
