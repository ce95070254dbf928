using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The on-screen controls of buttons mode, as touchable HUD objects: lane arrows in the two lower
/// corners under the thumbs, BOOST above the right arrow and HP (repair) above the left one. Each
/// is a raised HUD button with a box collider on the HUD layer; in swipe mode they hide themselves.
/// Positions are in HUD units (the screen is one unit high, x spans ±aspect / 2).
/// </summary>
public static class ControlButtons
{
    static readonly Vector2 LaneSize = new(0.27f, 0.2f);
    static readonly Vector2 SmallSize = new(0.2f, 0.11f);
    const float Side = 0.72f;

    public static void Build(SceneObject hud)
    {
        var left = Button(hud, "Button_LEFT", ButtonControlType.LEFT, new Vector2(-Side, -0.37f), LaneSize);
        Arrow(left, pointsRight: false);
        var right = Button(hud, "Button_RIGHT", ButtonControlType.RIGHT, new Vector2(Side, -0.37f), LaneSize);
        Arrow(right, pointsRight: true);
        var boost = Button(hud, "Button_BOOST", ButtonControlType.BOOST, new Vector2(Side, -0.16f), SmallSize);
        Label(boost, "BOOST", 0.042f);
        var hp = Button(hud, "Button_HP", ButtonControlType.HP, new Vector2(-Side, -0.16f), SmallSize);
        Label(hp, "HP", 0.05f);
        left.SetActive(true);
        right.SetActive(true);
        boost.SetActive(true);
        hp.SetActive(true);
    }

    public const string PauseName = "Button_PAUSE";
    static readonly Vector2 PauseSize = new(0.1f, 0.1f);

    /// <summary>The pause button in the top right corner, clear of the counters and the stars; it acts as Escape does.</summary>
    public static SceneObject PauseButton(SceneObject corner)
    {
        var button = SceneObject.CreateInactive(PauseName, corner.Transform);
        button.Layer = GameLayers.Hud;
        button.Transform.LocalPosition = new Vector3(-0.075f, -0.075f, 0);
        var face = HudLook.Button(button.Transform, "Face", PauseSize);
        face.Layer = GameLayers.Hud;
        var box = button.AddComponent<BoxCollider>();
        box.Size = new Vector3(PauseSize.X, PauseSize.Y, 0.05f);
        var flow = button.AddComponent<GameplayFlowButton>();
        flow.type = GameplayFlowButton.GameplayFlowButtonType.Pause;
        flow.PrefixArray.Add("gameplay_flow");
        flow.SWRVE_NamedEvent = "pause";
        flow.UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Clicked;
        var bars = LookParts.Renderer(button.Transform, "Bars", LookParts.Mesh("hud.pause", PauseBars), ArtMaterials.HudText, new Vector3(0, 0, -0.01f));
        bars.Layer = GameLayers.Hud;
        button.SetActive(true);
        return button;
    }

    /// <summary>The two upright bars of a pause sign, about 0.05 across.</summary>
    static MeshBuilder PauseBars(MeshBuilder b)
    {
        var n = -Vector3.UnitZ;
        var ink = new Color32(56, 30, 6, 255);
        for (int side = -1; side <= 1; side += 2)
        {
            float x0 = side * 0.008f, x1 = side * 0.026f;
            int first = b.VertexCount;
            b.Vertex(new Vector3(x0, -0.028f, 0), n, Vector2.Zero, ink);
            b.Vertex(new Vector3(x1, -0.028f, 0), n, Vector2.Zero, ink);
            b.Vertex(new Vector3(x1, 0.028f, 0), n, Vector2.Zero, ink);
            b.Vertex(new Vector3(x0, 0.028f, 0), n, Vector2.Zero, ink);
            b.Triangle(first, first + 1, first + 2, n);
            b.Triangle(first, first + 2, first + 3, n);
        }
        return b;
    }

    static SceneObject Button(SceneObject hud, string name, ButtonControlType type, Vector2 at, Vector2 size)
    {
        var button = SceneObject.CreateInactive(name, hud.Transform);
        button.Layer = GameLayers.Hud;
        button.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        var face = HudLook.Button(button.Transform, "Face", size);
        face.Layer = GameLayers.Hud;
        var box = button.AddComponent<BoxCollider>();
        box.Size = new Vector3(size.X, size.Y, 0.05f);
        button.AddComponent<ButtonsControl>()._controlButtonType = type;
        return button;
    }

    static void Label(SceneObject button, string text, float size)
    {
        var label = new SceneObject("Label", button.Transform) { Layer = GameLayers.Hud };
        label.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        var mesh = label.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.CharacterSize = size;
        mesh.Anchor = TextAnchor.MiddleCenter;
        mesh.Alignment = TextAlignment.Center;
        mesh.Font = FontFace.Bold;
        mesh.Color = new Color(0.22f, 0.12f, 0.02f);
        // Drawn after the button faces, which sit in the HUD panel queue.
        mesh.RenderQueue = ArtMaterials.HudText.RenderQueue + 10;
    }

    static void Arrow(SceneObject button, bool pointsRight)
    {
        var mesh = LookParts.Mesh(pointsRight ? "hud.arrow.right" : "hud.arrow.left", b => ArrowShape(b, pointsRight ? 1f : -1f));
        var arrow = LookParts.Renderer(button.Transform, "Arrow", mesh, ArtMaterials.HudText, new Vector3(0, 0, -0.01f));
        arrow.Layer = GameLayers.Hud;
    }

    /// <summary>A chevron-headed arrow about 0.14 wide, flat and facing the HUD camera.</summary>
    static MeshBuilder ArrowShape(MeshBuilder b, float direction)
    {
        var n = -Vector3.UnitZ;
        var ink = new Color32(56, 30, 6, 255);
        Vector2[] outline =
        {
            new(0.075f, 0), new(0.005f, 0.065f), new(0.005f, 0.028f), new(-0.07f, 0.028f),
            new(-0.07f, -0.028f), new(0.005f, -0.028f), new(0.005f, -0.065f),
        };
        int first = b.VertexCount;
        foreach (var p in outline) b.Vertex(new Vector3(p.X * direction, p.Y, 0), n, Vector2.Zero, ink);
        // Head, then the shaft as two triangles.
        b.Triangle(first, first + 1, first + 6, n);
        b.Triangle(first + 2, first + 3, first + 4, n);
        b.Triangle(first + 2, first + 4, first + 5, n);
        return b;
    }
}
