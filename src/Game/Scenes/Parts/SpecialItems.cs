using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The HUD's special items, in HUD units: the shield button above BOOST and the ghost button
/// above HP. The ghost button (<see cref="Widmo"/>) is there only while the phantom is switched on,
/// and counts its seconds down once used.
/// </summary>
public static class SpecialItems
{
    public const string ShieldName = "Button_SHIELD", GhostName = "Button_GHOST";
    static readonly Vector2 Size = new(0.2f, 0.085f);
    const float Side = 0.72f, Y = -0.045f;

    public static void Build(SceneObject hud)
    {
        var shield = Holder(hud, ShieldName, new Vector2(Side, Y));
        Face(shield.Transform, "Face", "SHIELD");
        var shieldIcon = HudLook.Icon(shield.Transform, "Icon", HudLook.IconKind.Shield, 0.035f);
        shieldIcon.Transform.LocalPosition = new Vector3(-0.068f, 0, -0.012f);
        shield.AddComponent<SpecialItemInGameplay>().type = SpecialItemInGameplayType.SHIELD;
        shield.SetActive(true);

        // The ghost button: there only in runs with the phantom switched on, gone after its 30 s.
        var ghost = Holder(hud, GhostName, new Vector2(-Side, Y));
        Face(ghost.Transform, "Face", "GHOST");
        var seconds = HudBuilder.Text(ghost, "Seconds", new Vector2(0.075f, 0), 0.034f, TextAnchor.MiddleCenter);
        seconds.Transform.LocalPosition = new Vector3(0.075f, 0, -0.01f);
        seconds.Alignment = TextAlignment.Center;
        seconds.Color = new Color(0.2f, 0.35f, 0.9f);
        var widmo = ghost.AddComponent<Widmo>();
        widmo.disabled = SceneObject.CreateInactive("Disabled", ghost.Transform);
        widmo.text = seconds;
        ghost.SetActive(true);
    }

    static SceneObject Holder(SceneObject hud, string name, Vector2 at)
    {
        var holder = SceneObject.CreateInactive(name, hud.Transform);
        holder.Layer = GameLayers.Hud;
        holder.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        holder.AddComponent<BoxCollider>().Size = new Vector3(Size.X, Size.Y, 0.05f);
        return holder;
    }

    static void Face(Transform parent, string name, string words)
    {
        HudLook.Button(parent, name, Size).Layer = GameLayers.Hud;
        var label = HudBuilder.Text(parent.SceneObject, "Label", new Vector2(0.01f, 0), 0.034f, TextAnchor.MiddleCenter);
        label.Transform.LocalPosition = new Vector3(0.01f, 0, -0.01f);
        label.Alignment = TextAlignment.Center;
        label.Text = words;
        label.Color = new Color(0.22f, 0.12f, 0.02f);
    }
}
