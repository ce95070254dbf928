namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The notices the menu plays: the score and the speed of the run just driven, and a trouble
/// with the save, each with a NEXT button. Flat, for a menu camera one unit high looking along +z.
/// </summary>
public static class RunNotices
{
    static readonly Vector2 PanelSize = new(0.9f, 0.52f);

    public static Notification Build()
    {
        var root = SceneObject.CreateInactive("Notification");
        root.Layer = GameLayers.Hud;
        root.Transform.Position = new Vector3(0, -0.02f, -1f);
        var notices = root.AddComponent<Notification>();
        notices.ScoreSummaryScreen = Notice(root, "ScoreSummaryScreen", "RUN SUMMARY",
            "Chests: " + GameSettings.score + "\nGold earned: " + GameSettings.CashErnedForNewScore + "\nGold in the bank: " + GameSettings.Cash);
        notices.SpeedSummaryScreen = Notice(root, "SpeedSummaryScreen", "TOP SPEED",
            Speed(GameSettings.speed) + "\nRecord: " + Speed(GameSettings.speedRecord));
        notices.SaveProblem = Notice(root, "SaveProblem", "SAVE PROBLEM", "");
        root.SetActive(true);
        return notices;
    }

    static string Speed(float speed) => (int)GameSettings.returnSpeedInUnits(speed) + " " + GameSettings.UnitString();

    static SceneObject Notice(SceneObject root, string name, string title, string body)
    {
        var window = WindowParts.Window(root.Transform, name, title, PanelSize);
        WindowParts.Label(window.Transform, "Body", body, new Vector2(0, 0.03f), 0.04f, WindowParts.Body);
        var button = WindowParts.Button(window.Transform, "NEXT", "NEXT", new Vector2(0, -PanelSize.Y * 0.5f + 0.08f));
        button.AddComponent<NextNotificationButton>();
        button.SetActive(true);
        return window;
    }
}
