using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The first-runs overlay: thick arrows pointing at the controls, with what they do and their keys
/// above them. Each hint rides the lower corner of its button, just inside it, so the HUD's fitting
/// moves and scales it with the button and it stays clear of the buttons and the speed on any
/// window shape. Positions are in HUD units, from the corner.
/// </summary>
public static class TutorialOverlay
{
    static readonly Color32 Face = new(242, 177, 52, 255);
    static readonly Color32 Depth = new(122, 74, 14, 255);

    /// <summary>Half the arrow's length, and the gap between its tip and the button.</summary>
    const float ArrowHalf = 0.05f, Gap = 0.02f;
    /// <summary>The lane buttons' and the small buttons' inner edges and heights, seen from their corner.</summary>
    const float LaneEdge = 0.304f, LaneY = 0.13f, SmallEdge = 0.269f, SmallY = 0.34f;

    public static Tutorial Build(SceneObject hudRoot)
    {
        var holder = new SceneObject("Tutorial", hudRoot.Transform) { Layer = GameLayers.Hud };
        var tutorial = holder.AddComponent<Tutorial>();
        var left = Corner(hudRoot, HudBuilder.BottomLeft, holder);
        var right = Corner(hudRoot, HudBuilder.BottomRight, holder);
        tutorial.tutorialObjects = new SceneObject?[]
        {
            Hint(left, "Lanes left", -1f, LaneEdge, LaneY, "CHANGE LANE\nLEFT / A"),
            Hint(right, "Lanes right", 1f, LaneEdge, LaneY, "CHANGE LANE\nRIGHT / D"),
            Hint(right, "Turbo", 1f, SmallEdge, SmallY, "NITRO\nUP / W / SPACE"),
            Hint(left, "Repair", -1f, SmallEdge, SmallY, "REPAIR\nH"),
        };
        return tutorial;
    }

    static Transform Corner(SceneObject hudRoot, string name, SceneObject fallback) =>
        hudRoot.Transform.Find(name) ?? fallback.Transform;

    /// <summary>
    /// A hint for the button whose inner edge is <paramref name="edge"/> in from the corner on side
    /// <paramref name="side"/> (−1 left, 1 right): the arrow points out at it, the text sits above.
    /// </summary>
    static SceneObject Hint(Transform corner, string name, float side, float edge, float y, string text)
    {
        var hint = SceneObject.CreateInactive(name, corner);
        hint.Layer = GameLayers.Hud;
        float inward = -side;
        hint.Transform.LocalPosition = new Vector3(inward * (edge + Gap + ArrowHalf), y, -0.02f);
        var arrow = LookParts.Renderer(hint.Transform, "Arrow", Arrow(), ArtMaterials.HudText, Vector3.Zero);
        arrow.Transform.LocalRotation = Rotations.Euler(0, 0, side < 0 ? 180f : 0f);
        arrow.Layer = GameLayers.Hud;
        var label = WindowParts.Label(hint.Transform, "Label", text, Vector2.Zero, 0.028f, WindowParts.Body);
        label.Font = FontFace.Bold;
        label.SceneObject.Layer = GameLayers.Hud;
        // A dark plate behind the words keeps them readable over the road and the verges; its outer
        // edge lines up with the arrow's tip, so the buttons above and below stay clear of it too.
        var plate = label.Size + new Vector2(0.03f, 0.02f);
        var at = new Vector2(inward * (plate.X * 0.5f - ArrowHalf), 0.095f);
        label.Transform.LocalPosition = new Vector3(at.X, at.Y, label.Transform.LocalPosition.Z);
        var back = HudLook.Panel(hint.Transform, "Back", plate);
        back.Layer = GameLayers.Hud;
        back.Transform.LocalPosition = new Vector3(at.X, at.Y, 0.02f);
        return hint;
    }

    /// <summary>A thick arrow pointing right, its dark side showing below and behind the face.</summary>
    static Mesh Arrow() => LookParts.Mesh("hud.tutorial.arrow", b =>
    {
        // A side profile in (z, y), extruded along x, then turned to face the HUD camera.
        Vector2[] outline =
        {
            new(0.05f, 0), new(0f, 0.045f), new(0f, 0.018f), new(-0.05f, 0.018f),
            new(-0.05f, -0.018f), new(0f, -0.018f), new(0f, -0.045f),
        };
        var facing = Rotations.Euler(0, 90f, 0);
        b.Extrude(new Vector3(0.0025f, -0.0035f, 0.006f), outline, 0.012f, Depth, rotation: facing);
        b.Extrude(Vector3.Zero, outline, 0.012f, Face, bevel: 0.002f, rotation: facing);
        return b;
    });
}
