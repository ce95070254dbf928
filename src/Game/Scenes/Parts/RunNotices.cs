using FourLanes.Game.Social;
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The notices the menu plays, each with a NEXT button: after a run the score summary (the run's
/// score, the best-scores table and a badge for the stars lit), the speed summary (last and top
/// speed in the player's unit) and the record notice (the cash the run earned); a trouble with
/// the save; and the gold and health packs a push message brought. Flat, for a menu camera one unit high looking along +z; each fills itself when it
/// first shows.
/// </summary>
public static class RunNotices
{
    static readonly Vector2 PanelSize = new(0.9f, 0.62f);

    /// <summary>One badge per star count, 0 to 6.</summary>
    public static readonly string[] BadgeWords = { "KEEP TRYING", "ROOKIE", "DRIVER", "RACER", "PRO", "ACE", "LEGEND" };

    public static Notification Build()
    {
        var root = SceneObject.CreateInactive("Notification");
        root.Layer = GameLayers.Hud;
        root.Transform.Position = new Vector3(0, -0.02f, -1f);
        var notices = root.AddComponent<Notification>();
        notices.ScoreSummaryScreen = ScoreScreen(root);
        notices.SpeedSummaryScreen = SpeedScreen(root);
        notices.Records = RecordScreen(root);
        var problem = Notice(root, "SaveProblem", "SAVE PROBLEM");
        WindowParts.Label(problem.Transform, "Body", "", new Vector2(0, 0.03f), 0.04f, WindowParts.Body);
        notices.SaveProblem = problem;
        notices.CashReward = RewardScreen(root, "CashReward", "GOLD FOR YOU");
        notices.HpReward = RewardScreen(root, "HpReward", "HEALTH PACKS FOR YOU");
        root.SetActive(true);
        return notices;
    }

    /// <summary>What a push message paid; the menu's controller writes the amount in its body.</summary>
    static SceneObject RewardScreen(SceneObject root, string name, string title)
    {
        var window = Notice(root, name, title);
        WindowParts.Label(window.Transform, "Body", "", new Vector2(0, 0.03f), 0.045f, WindowParts.Body);
        return window;
    }

    static SceneObject ScoreScreen(SceneObject root)
    {
        var window = Notice(root, "ScoreSummaryScreen", "RUN SUMMARY");
        var summary = window.AddComponent<ScoreSummary>();
        WindowParts.Label(window.Transform, "ScoreCaption", "SCORE", new Vector2(-0.22f, 0.17f), 0.03f, WindowParts.Body);
        summary.score = WindowParts.Label(window.Transform, "Score", "0", new Vector2(-0.22f, 0.1f), 0.07f, WindowParts.Title);
        summary.score.Font = FontFace.Bold;
        WindowParts.Label(window.Transform, "BestCaption", "BEST SCORES", new Vector2(0.22f, 0.17f), 0.03f, WindowParts.Body);
        summary.LeaderBoardsText = new TextMesh?[GameSettings.leaderBoard_score_length];
        for (int i = 0; i < summary.LeaderBoardsText.Length; i++)
        {
            WindowParts.Label(window.Transform, "Rank" + i, (i + 1) + ".", new Vector2(0.12f, 0.12f - i * 0.045f), 0.03f, WindowParts.Body);
            var entry = WindowParts.Label(window.Transform, "Best" + i, "0", new Vector2(0.26f, 0.12f - i * 0.045f), 0.032f, WindowParts.Body);
            entry.Font = FontFace.Bold;
            summary.LeaderBoardsText[i] = entry;
        }
        summary.great = Badges(window, new Vector2(-0.22f, -0.06f));
        return window;
    }

    static SceneObject SpeedScreen(SceneObject root)
    {
        var window = Notice(root, "SpeedSummaryScreen", "TOP SPEED");
        var summary = window.AddComponent<SpeedSummary>();
        WindowParts.Label(window.Transform, "LastCaption", "THIS RUN", new Vector2(-0.2f, 0.16f), 0.03f, WindowParts.Body);
        summary.lastSpeed = Speed(window, "LastSpeed", new Vector2(-0.2f, 0.09f));
        WindowParts.Label(window.Transform, "TopCaption", "RECORD", new Vector2(0.2f, 0.16f), 0.03f, WindowParts.Body);
        summary.topSpeed = Speed(window, "TopSpeed", new Vector2(0.2f, 0.09f));
        summary.great = Badges(window, new Vector2(0f, -0.06f));
        return window;
    }

    static SceneObject RecordScreen(SceneObject root)
    {
        var window = Notice(root, "Records", "GOLD EARNED");
        var record = SceneObject.CreateInactive("Record_screen", window.Transform);
        WindowParts.Label(record.Transform, "Caption", "THIS RUN PAID", new Vector2(0, 0.13f), 0.035f, WindowParts.Body);
        var cash = WindowParts.Label(record.Transform, "Cash", "0", new Vector2(0, 0.04f), 0.09f, WindowParts.Title);
        cash.Font = FontFace.Bold;
        WindowParts.Label(record.Transform, "Unit", "GOLD", new Vector2(0, -0.05f), 0.035f, WindowParts.Body);
        var share = SceneObject.CreateInactive("Share_screen", window.Transform);
        var toShare = WindowParts.Button(record.Transform, "SHARE", "SHARE", new Vector2(0.3f, 0.13f), new Vector2(0.18f, 0.06f));
        toShare.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!.CharacterSize = 0.026f;
        var open = toShare.AddComponent<ShowOtherMenu>();
        open.OtherMenu = share;
        open.Parent = record;
        toShare.SetActive(true);
        record.SetActive(true);
        WindowParts.Label(share.Transform, "Caption", "SHARE YOUR RUN", new Vector2(0, 0.12f), 0.04f, WindowParts.Body);
        WindowParts.Label(share.Transform, "Reward", "A SHARED RECORD PAYS ITS SCORE IN GOLD", new Vector2(0, 0.06f), 0.024f, WindowParts.Body);
        SocialParts.Network(share.Transform, "SHARE_RECORD", FBButton.ShareTypes.shareNewRecord, new Vector2(0, -0.02f), new Vector2(0.5f, 0.08f),
            new SocialParts.Faces("SHARE MY RECORD", "SHARED - THANK YOU!"));
        var notice = window.AddComponent<NotificationScore>();
        notice.cash = cash;
        notice.Record_screen = record;
        notice.Share_screen = share;
        return window;
    }

    static VelocityText Speed(SceneObject window, string name, Vector2 at)
    {
        var label = WindowParts.Label(window.Transform, name, "0", at, 0.06f, WindowParts.Title);
        label.Font = FontFace.Bold;
        var speed = label.SceneObject.AddComponent<VelocityText>();
        speed.unit = true;
        return speed;
    }

    /// <summary>Seven badges, one per star count: the stars lit and a word; the summary shows the run's.</summary>
    static SceneObject?[] Badges(SceneObject window, Vector2 at)
    {
        var badges = new SceneObject?[BadgeWords.Length];
        for (int stars = 0; stars < badges.Length; stars++)
        {
            var badge = new SceneObject("Badge" + stars, window.Transform);
            badge.Transform.LocalPosition = new Vector3(at.X, at.Y, -0.015f);
            var holder = new SceneObject("Stars", badge.Transform);
            holder.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            // Each quad rests at scale 1 on its own holder, so a star pop scales it from its own size.
            var row = MenuParts.Stars(holder.Transform, "Stars", Vector2.Zero, 0.11f, 0.13f);
            for (int i = 0; i < row.Length; i++)
                HudLook.SetStar(row[i].GetComponent<MeshRenderer>()!, i < stars);
            WindowParts.Label(badge.Transform, "Word", BadgeWords[stars], new Vector2(0, -0.06f), 0.04f, WindowParts.Title).Font = FontFace.Bold;
            badge.SetActive(false);
            badges[stars] = badge;
        }
        return badges;
    }

    static SceneObject Notice(SceneObject root, string name, string title)
    {
        var window = WindowParts.Window(root.Transform, name, title, PanelSize);
        var button = WindowParts.Button(window.Transform, "NEXT", "NEXT", new Vector2(0, -PanelSize.Y * 0.5f + 0.08f));
        button.AddComponent<NextNotificationButton>();
        button.SetActive(true);
        return window;
    }
}
