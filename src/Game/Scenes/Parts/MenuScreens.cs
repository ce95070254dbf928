/*
 * Builds the menu's main screen, endless road chooser and career mission screen as trees of scene
 * objects under the HUD. Each public builder starts from an inactive screen group, fills it and
 * returns it still inactive, so nothing in it wakes until its viewpoint is shown. Interactive
 * groups follow one order: create the holder inactive, add its children, add the behaviour, assign
 * that behaviour's fields, then activate the holder. Breaking that order could let a behaviour
 * wake with fields unset. Layout, labels and references are decided here, while reactions to taps
 * and changing state belong to the attached components.
 */
using FourLanes.Game.Social;
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>The menu's driving screens: the main screen, the endless level chooser and the career missions.</summary>
public static class MenuScreens
{
    /// <summary>The tips of the main screen's carousel: a heading and its text, naming the desktop keys.</summary>
    public static readonly (string Title, string Body)[] Tips =
    {
        ("FOUR LANES", "Change lane with LEFT / RIGHT (or A / D),\nor drag sideways. Oncoming traffic\nuses the two left lanes."),
        ("TURBO", "UP (or W) fires the nitro turbo, DOWN (S)\nstops it; SPACE toggles it. Nitro comes\nfrom the blue chests."),
        ("CHESTS AND STARS", "Faster driving lights more stars, and\neach star makes every gold chest\nworth more. Avoid the red ones!"),
        ("FUEL", "Speed burns fuel. An empty tank stops\nthe run: fill up with gold, or wait\nten minutes for the free tank."),
        ("SAVE ME", "Crashed in the endless mode? REPAIR\nwith health packs (H repairs while\ndriving) and drive on."),
    };

    /// <summary>
    /// Builds the landing screen. The menu cameras passed in are the viewpoints its buttons lead
    /// to, so they must exist before this is called, even though the screens they look at may be
    /// filled later.
    /// </summary>
    public static SceneObject Main(Transform hud, MenuCamera endless, MenuCamera career, MenuCamera settings, MenuCamera achievements, MenuCamera records, MenuCamera plates, MenuCamera garage)
    {
        // An empty title, with the subtitle left empty too, makes Screen skip its centred heading
        // and panel. The larger left-hand title block below takes their place.
        var screen = MenuParts.Screen(hud, "MainScreen", "");
        var t = screen.Transform;
        MenuParts.Panel(t, "TitlePanel", new Vector2(-0.5f, 0.33f), new Vector2(0.74f, 0.28f));
        MenuParts.Text(t, "Title", "FOURLANES", new Vector2(-0.5f, 0.405f), 0.09f, WindowParts.Title, bold: true);
        MenuParts.Text(t, "Tagline", "ENDLESS FOUR-LANE RACING", new Vector2(-0.5f, 0.345f), 0.026f, MenuParts.Dim);

        Wallet(t);

        MenuParts.Text(t, "BestLabel", "BEST RUN", new Vector2(-0.5f, 0.295f), 0.026f, WindowParts.Body, bold: true);
        MenuParts.StarRow(t, "BestStars", new Vector2(-0.5f, 0.24f), 0.05f, 0.075f, best: true);

        TipsCarousel(t);

        MenuParts.ViewButton(t, "ENDLESS", "ENDLESS", new Vector2(-0.68f, -0.3f), endless, new Vector2(0.3f, 0.085f));
        MenuParts.ViewButton(t, "CAREER", "CAREER", new Vector2(-0.34f, -0.3f), career, new Vector2(0.3f, 0.085f));
        MenuParts.ViewButton(t, "SETTINGS", "SETTINGS", new Vector2(-0.68f, -0.41f), settings, new Vector2(0.3f, 0.075f));
        SocialParts.Paired<GameServiceAchievments>(t, "ACHIEVEMENTS", "ACHIEVEMENTS", new Vector2(-0.34f, -0.41f), new Vector2(0.3f, 0.075f), achievements);
        MenuParts.ViewButton(t, "PLATES", "PLATES", new Vector2(-0.02f, -0.3f), plates, new Vector2(0.26f, 0.085f));
        // The two leaderboards: best scores and top speed, both shown on the records screen.
        var scores = SocialParts.Paired<GameServiceLeaderboards>(t, "RECORDS", "SCORES", new Vector2(-0.085f, -0.41f), new Vector2(0.125f, 0.075f), records,
            b => b.type = GameServiceLeaderboards.LeaderboardsType.SCORE);
        // The pair fills one button column: centres 0.13 apart and widths of 0.125 leave a 0.005
        // gap, and together they run from -0.1475 to 0.1075, just within PLATES above, which spans
        // -0.15 to 0.11.
        var speed = SocialParts.Paired<GameServiceLeaderboards>(t, "SPEED_RECORDS", "SPEED", new Vector2(0.045f, -0.41f), new Vector2(0.125f, 0.075f), records,
            b => b.type = GameServiceLeaderboards.LeaderboardsType.SPEED);
        // These buttons are narrow, so their text size is set by hand. The text is found by the
        // child name "Label"; renaming that child would make this throw while the menu is being
        // built.
        foreach (var board in new[] { scores, speed })
            board.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!.CharacterSize = 0.028f;
        MenuParts.ViewButton(t, "GARAGE", "GARAGE", new Vector2(-0.02f, -0.19f), garage, new Vector2(0.26f, 0.085f));

        ModeChip(t, endless, career);
        // The set-up callback runs before the button's holder is activated, so the chooser is
        // assigned before Play wakes. Unlike the PLAY buttons of the endless and career screens,
        // this one does not set a mode.
        var play = MenuParts.Button<Play>(t, "PLAY", "PLAY", new Vector2(0.6f, -0.38f), new Vector2(0.42f, 0.13f), p =>
        {
            p.lockedChooser = endless;
            p.ExtraGameModeSpecifed = true;
            p.PrefixArray.Add("play");
        });
        play.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!.CharacterSize = 0.06f;
        // A thank-you for regulars only.
        var regular = MenuParts.Text(t, "Regular", "20 RUNS AND COUNTING - THANKS FOR DRIVING!", new Vector2(-0.32f, -0.475f), 0.02f, MenuParts.Dim, bold: true);
        // The text object itself is active, but the screen above it is not, so the timer is set
        // before the component wakes. Keep this 20 in step with the number in the text.
        regular.SceneObject.AddComponent<TotalGamesTimer>().timer = 20;
        // This only prints the keys; editing it changes no binding.
        MenuParts.Text(t, "Keys", "ENTER play     G garage     ESC quit", new Vector2(0.6f, -0.475f), 0.02f, MenuParts.Dim);
        return screen;
    }

    /// <summary>The gold and health packs in the top-right corner, kept up to date by the event hub.</summary>
    static void Wallet(Transform t)
    {
        // The right edge lands at 0.66 + 0.2 = 0.86, close to the screen's half width of about
        // 0.889, so there is little room to widen the panel or move it right.
        MenuParts.Panel(t, "WalletPanel", new Vector2(0.66f, 0.41f), new Vector2(0.4f, 0.13f));
        MenuParts.Text(t, "GoldLabel", "GOLD", new Vector2(0.56f, 0.435f), 0.026f, MenuParts.Dim, bold: true);
        MenuParts.Counter(t, "Gold", MenuListener_InLevelTextType.TOTAL_SCORE_TEXT, new Vector2(0.74f, 0.435f), 0.034f);
        MenuParts.Text(t, "HealthLabel", "HEALTH PACKS", new Vector2(0.56f, 0.385f), 0.026f, MenuParts.Dim, bold: true);
        MenuParts.Counter(t, "Health", MenuListener_InLevelTextType.HEALTH_SHORT_TEXT_IN_MENU, new Vector2(0.74f, 0.385f), 0.034f);
    }


    /// <summary>
    /// Builds one holder with a panel, a collider as large as that panel and a group for each entry
    /// in Tips. The groups are stacked in the same place and all left active, so choosing which one
    /// is seen is up to TipsList, which receives them in table order.
    /// </summary>
    static void TipsCarousel(Transform t)
    {
        var at = new Vector2(-0.5f, -0.02f);
        var size = new Vector2(0.72f, 0.32f);
        var holder = SceneObject.CreateInactive("Tips", t);
        holder.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        MenuParts.Panel(holder.Transform, "Panel", Vector2.Zero, size);
        holder.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, 0.02f);
        var aim = new SceneObject("Aim", holder.Transform);
        aim.Transform.LocalPosition = new Vector3(0, 0.02f, 0);
        var tips = new SceneObject[Tips.Length];
        for (int i = 0; i < Tips.Length; i++)
        {
            var tip = new SceneObject("Tip_" + (i + 1), holder.Transform);
            // Number and total both come from the table, so a new entry renumbers the headings by
            // itself. The first one reads "TIP 1/5  FOUR LANES".
            MenuParts.Text(tip.Transform, "Heading", "TIP " + (i + 1) + "/" + Tips.Length + "  " + Tips[i].Title, new Vector2(0, 0.1f), 0.034f, WindowParts.Title, bold: true);
            MenuParts.Text(tip.Transform, "Body", Tips[i].Body, new Vector2(0, -0.02f), 0.027f, WindowParts.Body);
            tips[i] = tip;
        }
        var list = holder.AddComponent<TipsList>();
        list.tips = tips;
        list.aim = aim;
        list.PrefixArray.Add("tips");
        // The height is measured from the panel's lower edge: -0.16 + 0.045 = -0.115. With a half
        // height of 0.03, the button ends 0.015 above that edge and follows it if the panel is
        // resized.
        var next = MenuParts.Button<NextTip>(holder.Transform, "NEXT_TIP", "NEXT TIP >", new Vector2(0.2f, -size.Y * 0.5f + 0.045f), new Vector2(0.24f, 0.06f),
            n => n.PrefixArray.Add("next_tip"));
        next.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!.CharacterSize = 0.026f;
        holder.SetActive(true);
    }

    /// <summary>The chip over PLAY naming the level it starts; a tap opens that mode's chooser.</summary>
    static void ModeChip(Transform t, MenuCamera endless, MenuCamera career)
    {
        // The width matches PLAY below. The chip's lower edge is at -0.255 - 0.0375 = -0.2925 and
        // PLAY's upper edge at -0.315, so the two tap areas do not overlap.
        var size = new Vector2(0.42f, 0.075f);
        var holder = SceneObject.CreateInactive("Mode", t);
        holder.Transform.LocalPosition = new Vector3(0.6f, -0.255f, 0);
        MenuParts.Panel(holder.Transform, "Panel", Vector2.Zero, size);
        holder.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, 0.02f);
        var info = MenuParts.Text(holder.Transform, "Info", "", new Vector2(-0.012f, 0), 0.025f, WindowParts.Body, bold: true);
        var icon = MenuParts.Text(holder.Transform, "Icon", ">", new Vector2(0.188f, 0), 0.03f, WindowParts.Title, bold: true);
        // At 0.058 this sits above the chip's upper edge of 0.0375, clear of the info text inside.
        var locked = MenuParts.Text(holder.Transform, "Locked", "LOCKED", new Vector2(0, 0.058f), 0.022f, new Color(1f, 0.45f, 0.35f), bold: true);
        var chip = holder.AddComponent<GameModeButton>();
        chip.info = info;
        chip.icons = new[] { icon.SceneObject };
        chip.locked = locked.SceneObject;
        chip.endlessChooser = endless;
        chip.careerChooser = career;
        holder.SetActive(true);
    }

    /// <summary>
    /// Builds three road cards over two alternative lower groups, one for an unlocked road and one
    /// for a locked road.
    /// </summary>
    public static SceneObject Endless(Transform hud)
    {
        var screen = MenuParts.Screen(hud, "EndlessScreen", "ENDLESS", "CHOOSE A ROAD");
        var t = screen.Transform;
        MenuParts.Back(screen);
        // The level table has to be ready before the loop reads its count and scene names.
        LevelsManager.EnsureTable();
        var levels = LevelsManager.Levels_Endless;
        // There are always three cards, whatever the table holds. Their centres fall at -0.56, 0
        // and 0.56, and a width of 0.48 leaves 0.08 between panels.
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2((i - 1) * 0.56f, 0.1f);
            var size = new Vector2(0.48f, 0.3f);
            var holder = SceneObject.CreateInactive("Level_" + (i + 1), t);
            holder.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
            // The frame is 0.035 larger than the panel in each direction, which leaves a rim of
            // 0.0175 on every side. Its depth of 0.015 puts it behind the panel at 0.01.
            var frame = HudLook.Button(holder.Transform, "Frame", size + new Vector2(0.035f, 0.035f));
            frame.Transform.LocalPosition = new Vector3(0, 0, 0.015f);
            MenuParts.Panel(holder.Transform, "Panel", Vector2.Zero, size);
            holder.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, 0.02f);
            MenuParts.Text(holder.Transform, "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0, 0.05f), 0.11f, WindowParts.Title, bold: true);
            // Turns a scene name into a caption: "level_some_road" would become "SOME ROAD". If
            // the table has fewer entries than cards, the caption stays empty instead of the index
            // running out of range.
            string road = i < levels.Count ? levels[i].scene_name.Replace("level_", "").Replace('_', ' ').ToUpperInvariant() : "";
            MenuParts.Text(holder.Transform, "Name", road, new Vector2(0, -0.06f), 0.032f, WindowParts.Body, bold: true);
            var lockTag = MenuParts.Text(holder.Transform, "LockTag", "LOCKED", new Vector2(0, -0.11f), 0.024f, new Color(1f, 0.45f, 0.35f), bold: true);
            var chooser = holder.AddComponent<LevelChooser>();
            // Ids count from zero, so the card showing "1" has id 0, matching its index in the
            // endless level list.
            chooser.id = i;
            chooser.frame = frame;
            chooser.lockTag = lockTag.SceneObject;
            holder.SetActive(true);
        }

        // This group and LockedLevel below occupy the same area. Both are activated here, and the
        // unlocked flag on each LockerLevel tells which state the group stands for.
        var open = SceneObject.CreateInactive("OpenLevel", t);
        open.Transform.LocalPosition = new Vector3(0, -0.26f, 0);
        MenuParts.Text(open.Transform, "Ready", "READY TO DRIVE", new Vector2(0, 0.085f), 0.03f, WindowParts.Body, bold: true);
        MenuParts.Button<Play>(open.Transform, "PLAY", "PLAY", new Vector2(0, -0.02f), new Vector2(0.4f, 0.11f), p =>
        {
            // Fixes the mode, so this button does not depend on a mode picked elsewhere.
            p.mode = LevelMode.Endless;
            p.ExtraGameModeSpecifed = true;
            p.PrefixArray.Add("play");
        }).Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!.CharacterSize = 0.052f;
        open.AddComponent<LockerLevel>().unlocked = true;
        open.SetActive(true);

        var closed = SceneObject.CreateInactive("LockedLevel", t);
        closed.Transform.LocalPosition = new Vector3(0, -0.27f, 0);
        MenuParts.Panel(closed.Transform, "Panel", Vector2.Zero, new Vector2(1.2f, 0.24f));
        MenuParts.Text(closed.Transform, "Locked", "LOCKED", new Vector2(-0.42f, 0.05f), 0.045f, new Color(1f, 0.5f, 0.4f), bold: true);
        MenuParts.Text(closed.Transform, "UnlockFor", "UNLOCK FOR GOLD", new Vector2(-0.42f, -0.02f), 0.024f, MenuParts.Dim, bold: true);
        // Starts empty and is handed to LockerLevel below as the text for the price.
        var price = MenuParts.Text(closed.Transform, "Price", "", new Vector2(-0.42f, -0.065f), 0.04f, WindowParts.Title, bold: true);
        MenuParts.Text(closed.Transform, "OrReach", "OR LIGHT IN ONE RUN", new Vector2(-0.02f, 0.06f), 0.024f, MenuParts.Dim, bold: true);
        // With selfEnable off the row is not left to light itself; it goes to LockerLevel as the
        // display of the stars needed. Its outer star centres are at -0.2075 and 0.1675, clear of
        // UNLOCK, which starts at 0.29.
        var stars = MenuParts.StarRow(closed.Transform, "Stars", new Vector2(-0.02f, -0.01f), 0.05f, 0.075f, best: false, selfEnable: false);
        MenuParts.Button<UnlockLevel>(closed.Transform, "UNLOCK", "UNLOCK", new Vector2(0.43f, 0f), new Vector2(0.28f, 0.1f), u => u.PrefixArray.Add("unlock"));
        var locker = closed.AddComponent<LockerLevel>();
        locker.unlocked = false;
        locker.unlockForText = price;
        locker.starsToUnlockNeeded = stars;
        closed.SetActive(true);
        return screen;
    }

    /// <summary>What each career mission asks of the player, under its splash colour.</summary>
    static readonly (string Text, Color Colour)[] Missions =
    {
        ("The police are on your tail.\nStay ahead of the patrol cars until they give up.", new Color(0.3f, 0.5f, 1f)),
        ("A truck full of gold is on the road.\nCatch it and take its load.", new Color(1f, 0.78f, 0.25f)),
        ("You have the gold, now lose them.\nDodge the chase all the way out.", new Color(1f, 0.4f, 0.35f)),
    };

    /// <summary>
    /// Builds a single mission view instead of a card for each mission: shared label and name
    /// texts, one splash group per entry in Missions, two arrows and a PLAY button, tied together
    /// by MissionPanel.
    /// </summary>
    public static SceneObject Career(Transform hud)
    {
        var screen = MenuParts.Screen(hud, "CareerScreen", "CAREER", "THREE MISSIONS, ONE STORY");
        var t = screen.Transform;
        MenuParts.Back(screen);
        var holder = SceneObject.CreateInactive("Missions", t);
        MenuParts.Panel(holder.Transform, "NamePanel", new Vector2(0, 0.232f), new Vector2(0.9f, 0.14f));
        var label = MenuParts.Text(holder.Transform, "Label", "", new Vector2(0, 0.26f), 0.036f, WindowParts.Title, bold: true);
        var name = MenuParts.Text(holder.Transform, "Name", "", new Vector2(0, 0.2f), 0.046f, WindowParts.Body, bold: true);
        // Splash i belongs to mission i, counted from zero, though the number drawn on it is i +
        // 1. All of them share one position and are left active here, so showing a single one is
        // up to MissionPanel.
        var splashes = new SceneObject[Missions.Length];
        for (int i = 0; i < Missions.Length; i++)
        {
            var splash = new SceneObject("Splash_" + (i + 1), holder.Transform);
            MenuParts.Panel(splash.Transform, "Panel", new Vector2(0, -0.02f), new Vector2(0.9f, 0.3f));
            MenuParts.Text(splash.Transform, "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(-0.34f, -0.02f), 0.15f, Missions[i].Colour, bold: true);
            MenuParts.Text(splash.Transform, "Text", Missions[i].Text, new Vector2(0.07f, -0.02f), 0.028f, WindowParts.Body);
            splashes[i] = splash;
        }
        var lockTag = MenuParts.Text(holder.Transform, "LockTag", "LOCKED: WIN THE MISSION BEFORE", new Vector2(0, -0.205f), 0.026f, new Color(1f, 0.45f, 0.35f), bold: true);
        // The panel and its arrows refer to each other, so the panel component is created first
        // and captured by the arrow callbacks. Each arrow's own holder is activated inside Button,
        // but stays asleep while this parent is inactive.
        var panel = holder.AddComponent<MissionPanel>();
        panel.lockTag = lockTag.SceneObject;
        panel.MissonLabel = label;
        panel.MissonName = name;
        panel.MissionSplash = splashes;
        panel.NextLeft = MenuParts.Button<MissionChooseNext>(holder.Transform, "LEFT", "<", new Vector2(-0.56f, -0.02f), new Vector2(0.1f, 0.14f), b => b.mpParent = panel);
        panel.NextRight = MenuParts.Button<MissionChooseNext>(holder.Transform, "RIGHT", ">", new Vector2(0.56f, -0.02f), new Vector2(0.1f, 0.14f), b =>
        {
            b.mpParent = panel;
            // This flag is all that tells the two arrows apart; the left one keeps the default.
            b.IamRightButton = true;
        });
        MenuParts.Button<Play>(holder.Transform, "PLAY", "PLAY", new Vector2(0, -0.3f), new Vector2(0.4f, 0.11f), p =>
        {
            p.mode = LevelMode.Career;
            p.ExtraGameModeSpecifed = true;
            p.PrefixArray.Add("play");
        }).Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!.CharacterSize = 0.052f;
        // Activated last, once texts, splashes and both arrows are assigned; the whole group then
        // wakes together when the screen is first shown.
        holder.SetActive(true);
        return screen;
    }
}
