namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The first-runs overlay: thick arrows beside the controls with what they do and their keys,
/// for the lanes, the turbo and the repair. Positions are in HUD units, inside the buttons.
/// </summary>
public static class TutorialOverlay
{
    static readonly Color32 Face = new(242, 177, 52, 255);
    static readonly Color32 Depth = new(122, 74, 14, 255);

    public static Tutorial Build(Transform parent)
    {
        var holder = new SceneObject("Tutorial", parent) { Layer = GameLayers.Hud };
        var tutorial = holder.AddComponent<Tutorial>();
        tutorial.tutorialObjects = new SceneObject?[]
        {
            Hint(holder.Transform, "Lanes left", new Vector2(-0.33f, -0.37f), -1f, 180f, "CHANGE LANE\nLEFT / A"),
            Hint(holder.Transform, "Lanes right", new Vector2(0.33f, -0.37f), 1f, 0f, "CHANGE LANE\nRIGHT / D"),
            Hint(holder.Transform, "Turbo", new Vector2(0.33f, -0.16f), 1f, 90f, "NITRO\nUP / W / SPACE"),
            Hint(holder.Transform, "Repair", new Vector2(-0.33f, -0.16f), -1f, 180f, "REPAIR\nH"),
        };
        return tutorial;
    }

    /// <summary>An arrow turned by <paramref name="angle"/> (0 points right) at the outer end (side <paramref name="outward"/>), its text inside.</summary>
    static SceneObject Hint(Transform parent, string name, Vector2 at, float outward, float angle, string text)
    {
        var hint = SceneObject.CreateInactive(name, parent);
        hint.Layer = GameLayers.Hud;
        hint.Transform.LocalPosition = new Vector3(at.X, at.Y, -0.02f);
        var arrow = LookParts.Renderer(hint.Transform, "Arrow", Arrow(), ArtMaterials.HudText, new Vector3(outward * 0.11f, 0, 0));
        arrow.Transform.LocalRotation = Rotations.Euler(0, 0, angle);
        arrow.Layer = GameLayers.Hud;
        var label = WindowParts.Label(hint.Transform, "Label", text, new Vector2(-outward * 0.02f, 0), 0.028f, WindowParts.Body);
        label.Font = FontFace.Bold;
        label.SceneObject.Layer = GameLayers.Hud;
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
