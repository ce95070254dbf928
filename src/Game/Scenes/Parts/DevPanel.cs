namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The developer aids of a menu screen, there only in debug mode (--debug): the reset button, the
/// secret-item switches, the fuel and difficulty line and the micro text. Without debug mode they
/// are gone at their first frame.
/// </summary>
public static class DevPanel
{
    public const string Name = "DevPanel", ResetName = "DebugReset", MicroTextName = "MicroText", ResourcesName = "DebugResources";
    static readonly Vector2 ButtonSize = new(0.3f, 0.06f);

    public static SceneObject Build(float halfWidth)
    {
        var panel = SceneObject.CreateInactive(Name);
        panel.Layer = GameLayers.Hud;
        panel.Transform.Position = new Vector3(0, 0, -0.5f);
        panel.AddComponent<EnableIfDebugMode>();
        panel.AddComponent<EnableAllChildrens>();
        panel.AddComponent<RandomCheck>();
        panel.AddComponent<PanelManager>();
        float x = halfWidth - ButtonSize.X * 0.5f - 0.03f;

        var reset = WindowParts.Button(panel.Transform, ResetName, "RESET ALL", new Vector2(x, 0.44f), ButtonSize);
        reset.AddComponent<DebugButton>().type = DebugButton.DebutButtonAction.RESET;
        reset.Transform.Find("Face")!.SceneObject.AddComponent<debugMaterialPrority>();
        string[] secrets = { "SIR", "TOOTH", "PHANTOM" };
        for (int i = 0; i < secrets.Length; i++)
        {
            var button = WindowParts.Button(panel.Transform, "Secret_" + secrets[i], secrets[i] + " ON", new Vector2(x, 0.36f - i * 0.075f), ButtonSize);
            var mystery = button.AddComponent<DebugMysteryOn>();
            mystery.i = i;
            mystery.j = 1;
        }

        var resources = WindowParts.Label(panel.Transform, ResourcesName, "", new Vector2(-halfWidth + 0.03f, -0.46f), 0.024f, new Color(0.6f, 1f, 0.6f));
        resources.Anchor = TextAnchor.MiddleLeft;
        resources.Alignment = TextAlignment.Left;
        resources.SceneObject.AddComponent<Debug_Resources>();
        resources.SceneObject.AddComponent<materialProrityLow>();
        resources.SceneObject.SetActive(false);
        panel.SetActive(true);

        var micro = WindowParts.Label(null, MicroTextName, microtext.text, new Vector2(-halfWidth + 0.03f, 0.47f), 0.022f, new Color(0.6f, 1f, 0.6f));
        micro.Anchor = TextAnchor.MiddleLeft;
        micro.Alignment = TextAlignment.Left;
        micro.SceneObject.AddComponent<microtext>();
        micro.SceneObject.AddComponent<materialPrority>();
        return panel;
    }
}
