using FourLanes.Game.Social;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The menu's nine notices on the notifications viewpoint: the run's result screens and the
/// records notice, the gifts (each paying through its <see cref="RewardUser"/>), the video-cash,
/// like and more-games notices. Each has a NEXT button; the object names are the notices' analytics names.
/// </summary>
public static class MenuNotices
{
    static readonly Vector2 PanelSize = new(0.9f, 0.52f);

    public static Notification Build(Transform hud)
    {
        var notices = RunNotices.Build();
        var root = notices.SceneObject;
        root.Transform.SetParent(hud, keepWorld: false);
        root.Transform.LocalPosition = new Vector3(0, -0.02f, -0.5f);
        var t = root.Transform;

        notices.ScoreSummaryScreen!.Name = "score_summary";
        PopStars(notices.ScoreSummaryScreen);
        notices.SpeedSummaryScreen!.Name = "speed_summary";
        notices.Records!.Name = "records";

        notices.CashReward = Gift(t, "cash_reward", "WELCOME BACK!", "A GIFT OF", "GOLD", RewardType.CASH);
        notices.HpReward = Gift(t, "hp_reward", "A HEALTH PACK FOR YOU", "REPAIR YOUR CAR AFTER A CRASH WITH", "HEALTH PACK", RewardType.HP);
        notices.DailyBonus = Gift(t, "daily_bonus", "DAILY BONUS", "COME BACK TOMORROW FOR MORE", "GOLD", RewardType.CASH);
        notices.CashRewardForVideo = VideoCash(t);
        notices.CashRewardForFacebook = Plain(t, "facebook_cash", "LIKE FOURLANES",
            "Like our fan page and get 250 gold for it.", 0.1f);
        SocialParts.Network(notices.CashRewardForFacebook.Transform, "LIKE_FANPAGE", FBButton.ShareTypes.likeApplicationFanpage, new Vector2(0, 0.01f),
            new Vector2(0.5f, 0.08f), new SocialParts.Faces("LIKE FOURLANES", "LIKED - THANK YOU!"));
        notices.MoreGames = Plain(t, "more_games", "THANKS FOR DRIVING!",
            "You keep coming back: thank you!\nTell a friend about FourLanes,\nor try our other games.", 0.08f);
        SocialParts.MoreGames(notices.MoreGames.Transform, new Vector2(0, -0.06f), "more_games");
        foreach (var notice in new[] { notices.CashReward, notices.HpReward, notices.DailyBonus, notices.CashRewardForVideo, notices.CashRewardForFacebook, notices.MoreGames })
            notice.SetActive(false);
        notices.Collect();
        return notices;
    }

    static void HealthIcon(Transform window)
    {
        var icon = LookParts.Renderer(window, "Icon", LookParts.Mesh("menu.icon.health", b =>
        {
            b.Box(Vector3.Zero, new Vector3(0.13f, 0.13f, 0.004f), new Color32(210, 52, 48, 255), 0.01f);
            b.Box(new Vector3(0, 0, -0.004f), new Vector3(0.085f, 0.026f, 0.002f), Palette.White);
            b.Box(new Vector3(0, 0, -0.004f), new Vector3(0.026f, 0.085f, 0.002f), Palette.White);
            return b;
        }), ArtMaterials.HudPanel);
        icon.Transform.LocalPosition = new Vector3(0, 0.03f, -0.012f);
    }

    /// <summary>The score summary's badge rows light the last run's stars one after another as the badge shows.</summary>
    static void PopStars(SceneObject summary)
    {
        for (int badge = 0; summary.Transform.Find("Badge" + badge + "/Stars") is { } holder; badge++)
        {
            var row = holder.Find("Stars");
            if (row == null) continue;
            var stars = new SceneObject[row.ChildCount];
            for (int i = 0; i < stars.Length; i++) stars[i] = row.GetChild(i).GetChild(0).SceneObject;
            var pop = holder.SceneObject.AddComponent<StarsInMenu>();
            pop.stars = stars;
            pop.bestResult = false;
        }
    }

    static SceneObject Notice(Transform root, string name, string title)
    {
        var window = WindowParts.Window(root, name, title, PanelSize);
        var button = WindowParts.Button(window.Transform, "NEXT", "NEXT", new Vector2(0, -PanelSize.Y * 0.5f + 0.08f));
        button.AddComponent<NextNotificationButton>();
        button.SetActive(true);
        return window;
    }

    static SceneObject Plain(Transform root, string name, string title, string body, float bodyY = 0.04f)
    {
        var window = Notice(root, name, title);
        WindowParts.Label(window.Transform, "Body", body, new Vector2(0, bodyY), 0.032f, WindowParts.Body);
        return window;
    }

    /// <summary>
    /// The video-for-cash notice: WATCH VIDEO asks for a rewarded video; a paid one moves on to the
    /// next notice, and when none is ready "NO VIDEO RIGHT NOW" takes the button's place. NEXT
    /// passes the offer by.
    /// </summary>
    static SceneObject VideoCash(Transform root)
    {
        var window = Notice(root, "video_cash", "FREE GOLD");
        window.Transform.Find("NEXT")!.SceneObject.GetComponent<NextNotificationButton>()!.videoAnulledButton = true;
        WindowParts.Label(window.Transform, "Body", "Watch a short video for\n30 000 GOLD and 10 HEALTH PACKS", new Vector2(0, 0.1f), 0.032f, WindowParts.Body);
        var panel = window.AddComponent<CashRewardPanelInMenu>();
        var offer = VideoOfferBuilder.Build(window, EarnListenerChangeStatus_type.HEALTH, new Vector2(0, -0.045f), null, inRun: false);
        // In the menu the hub's notices drive the panel, not an outcome panel.
        offer.Enabled = false;
        var button = offer.watchVideo!.Transform.Find(VideoOfferBuilder.ButtonName)!.SceneObject;
        button.Transform.Find("Reward")!.SceneObject.GetComponent<WatchVideo>()!.type = WatchVideoButton.CASH;
        panel.toshow = button.GetComponent<MultipleButton>();
        panel.onFaiulure = offer.failure;
        panel.succes = new SceneObject("Paid", window.Transform).AddComponent<NextNotificationButton>();
        return window;
    }

    /// <summary>A gift notice: a caption, the amount (empty for a single health pack) and its unit.</summary>
    static SceneObject Gift(Transform root, string name, string title, string caption, string unit, RewardType type)
    {
        var window = Notice(root, name, title);
        WindowParts.Label(window.Transform, "Caption", caption, new Vector2(0, 0.12f), 0.03f, WindowParts.Body);
        bool pack = type == RewardType.HP;
        if (pack) HealthIcon(window.Transform);
        // Beside the pack icon the number reads as a count ("3"); a single pack shows the icon alone.
        var amount = WindowParts.Label(window.Transform, "Amount", "", new Vector2(pack ? 0.15f : 0f, 0.03f), 0.09f, WindowParts.Title);
        amount.Font = FontFace.Bold;
        WindowParts.Label(window.Transform, "Unit", unit, new Vector2(0, -0.06f), 0.035f, WindowParts.Body).Font = FontFace.Bold;
        var payout = window.AddComponent<RewardUser>();
        payout.type = type;
        payout.text = amount;
        return window;
    }
}
