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

    /// <summary>The aids on <paramref name="screen"/>: the buttons in a column from <paramref name="buttons"/> down, the lines from <paramref name="lines"/>.</summary>
    public static SceneObject Build(Transform screen, Vector2 buttons, Vector2 lines)
    {
        var panel = SceneObject.CreateInactive(Name, screen);
        panel.Transform.LocalPosition = new Vector3(0, 0, -0.05f);
        panel.AddComponent<EnableIfDebugMode>();
        panel.AddComponent<EnableAllChildrens>();
        panel.AddComponent<RandomCheck>();
        panel.AddComponent<PanelManager>();
        var reset = WindowParts.Button(panel.Transform, ResetName, "RESET ALL", buttons, ButtonSize);
        reset.AddComponent<DebugButton>().type = DebugButton.DebutButtonAction.RESET;
        reset.Transform.Find("Face")!.SceneObject.AddComponent<debugMaterialPrority>();
        string[] secrets = { "SIR", "TOOTH", "PHANTOM" };
        for (int i = 0; i < secrets.Length; i++)
        {
            var button = WindowParts.Button(panel.Transform, "Secret_" + secrets[i], secrets[i] + " ON", buttons - new Vector2(0, (i + 1) * 0.075f), ButtonSize);
            var mystery = button.AddComponent<DebugMysteryOn>();
            mystery.i = i;
            mystery.j = 1;
        }

        var resources = WindowParts.Label(panel.Transform, ResourcesName, "", lines - new Vector2(0, 0.03f), 0.024f, new Color(0.6f, 1f, 0.6f));
        resources.Anchor = TextAnchor.MiddleLeft;
        resources.Alignment = TextAlignment.Left;
        resources.SceneObject.AddComponent<Debug_Resources>();
        resources.SceneObject.AddComponent<materialProrityLow>();
        resources.SceneObject.SetActive(false);
        panel.SetActive(true);

        var micro = WindowParts.Label(screen, MicroTextName, microtext.text, lines, 0.022f, new Color(0.6f, 1f, 0.6f));
        micro.Anchor = TextAnchor.MiddleLeft;
        micro.Alignment = TextAlignment.Left;
        micro.SceneObject.AddComponent<microtext>();
        micro.SceneObject.AddComponent<materialPrority>();
        return panel;
    }
}
