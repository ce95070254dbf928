/*
 * Builds the menu's secondary screens and questions as object trees under the given hud transform
 * and returns each root for the caller to connect. Question is the common frame for the erase and
 * quit questions, and Bar for the two achievement bars. Settings also hands out its erase
 * question, because that window is a sibling of the screen and not a child of it. The order inside
 * a builder matters: components that need references go on inactive holders, get their fields set,
 * and only then is the holder activated. No builder remembers what it has built, so calling one
 * twice makes a second copy.
 */
using System.Globalization;
using FourLanes.Game.Social;
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>The menu's other screens: settings, achievements, records, need-more-cash and the two questions.</summary>
public static class MenuPanels
{
    static readonly Vector2 RowButton = new(0.56f, 0.08f);

    /// <summary>The settings: every switch the player store keeps, erase progress and quit.</summary>
    public static SceneObject Settings(Transform hud, out SceneObject eraseQuestion)
    {
        var screen = MenuParts.PanelScreen(hud, "SettingsScreen", "SETTINGS", new Vector2(0, -0.06f), new Vector2(0.8f, 0.74f), "EVERY CHANGE IS SAVED AT ONCE");
        var t = screen.Transform;

        // The caption is passed empty because the Controls component holds the label's TextMesh
        // through info. The lookup goes by the child name "Label" and is not null-checked, so
        // renaming that child breaks this screen as it is built.
        MenuParts.Button<Controls>(t, "CONTROLS", "", new Vector2(0, 0.24f), RowButton, c =>
            c.info = c.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>());

        var vibration = MenuParts.Switch(t, "VIBRATION", "VIBRATION", 0.13f);
        // The component sits on its own holder, which is activated only after the button is
        // assigned, so that it does not start with the field unset. The music switch below follows
        // the same order.
        var vibrationHolder = SceneObject.CreateInactive("Vibration", t);
        vibrationHolder.AddComponent<VibrationsOnOf>().button = vibration;
        vibrationHolder.SetActive(true);

        var music = MenuParts.Switch(t, "MUSIC", "MUSIC", 0.03f);
        var musicHolder = SceneObject.CreateInactive("Music", t);
        musicHolder.AddComponent<MusicONOFF>().button = music;
        musicHolder.SetActive(true);
        MenuParts.Text(t, "MusicKey", "(M)", new Vector2(0.32f, 0.03f), 0.022f, MenuParts.Dim);

        MenuParts.Text(t, "SpeedUnitLabel", "SPEED UNIT", new Vector2(-0.14f, -0.075f), 0.036f, WindowParts.Body, bold: true);
        MenuParts.Button<ChangeSpeedUnits>(t, "SPEED_UNIT", "", new Vector2(0.2f, -0.075f), new Vector2(0.2f, 0.075f), u =>
        {
            // The button names the unit in force; a tap switches to the other.
            u.selfText = false;
            var label = u.SceneObject.Transform.Find("Label")!.SceneObject;
            u._velocityUnitText = label.AddComponent<VelocityUnitText>();
        });

        // The question is parented to hud, so hiding the settings screen does not hide it, and the
        // shift loop further down does not move it.
        eraseQuestion = Question(hud, screen, "EraseQuestion", "ERASE ALL PROGRESS?",
            "Gold, cars, unlocked levels, records and\nachievements will be lost for good.", "ERASE", out var yes);
        // Question gives YES no action of its own. The action is added first and the button
        // activated after it.
        yes.AddComponent<EraseProgress>();
        yes.SetActive(true);
        var erase = MenuParts.Button<ShowOtherMenu>(t, "ERASE_PROGRESS", "ERASE PROGRESS", new Vector2(0, -0.2f), RowButton);
        // Parent is the screen being left and OtherMenu the one to show. The question's NO button
        // holds the same pair the other way round, which brings the player back here.
        erase.OtherMenu = eraseQuestion;
        erase.Parent = screen;
        MenuParts.Button<ApplicationExit>(t, "QUIT", "QUIT GAME", new Vector2(0, -0.31f), RowButton);
        // The switches move left to make room for the online column.
        for (int i = 0; i < t.ChildCount; i++)
        {
            // Only direct children are moved, since their own children follow them. The frame
            // pieces are recognised by name, so a new child that must stay centred has to be added
            // to this list, and one that reuses a listed name will not move.
            var child = t.GetChild(i);
            if (child.SceneObject.Name is "TitlePanel" or "Title" or "Subtitle" or "BACK") continue;
            child.LocalPosition += new Vector3(-SettingsShift, 0, 0);
        }
        // Must come after the loop, as the online pieces are children of the same transform and
        // would otherwise be shifted left as well.
        Online(t);
        return screen;
    }

    /// <summary>
    /// How far the settings move left. A RowButton, 0.56 wide and centred on 0, ends up spanning
    /// -0.60 to -0.04, which clears the online panel's left edge at 0.22.
    /// </summary>
    const float SettingsShift = 0.32f;

    /// <summary>The settings' online column: the game services' sign-in, the fan pages and the shares.</summary>
    static void Online(Transform t)
    {
        // These positions are final, with no shift applied to them. The panel is 0.56 wide around
        // x 0.5, so it spans 0.22 to 0.78, and the 0.5 wide rows leave a margin of 0.03 on each
        // side.
        var at = new Vector2(0.5f, -0.06f);
        var size = new Vector2(0.56f, 0.74f);
        MenuParts.Panel(t, "OnlinePanel", at, size);
        MenuParts.Text(t, "OnlineCaption", "ONLINE", new Vector2(at.X, 0.26f), 0.032f, MenuParts.Dim, bold: true);
        var row = new Vector2(0.5f, 0.075f);
        SocialParts.SignIn(t, new Vector2(at.X, 0.18f), row);
        // The 250 in these captions is plain text and sets no payment, so a change to the amount
        // paid has to be repeated here by hand.
        MenuParts.Text(t, "FanPageCaption", "LIKE OUR FAN PAGE: 250 GOLD", new Vector2(at.X, 0.1f), 0.022f, MenuParts.Dim, bold: true);
        SocialParts.Network(t, "LIKE_FANPAGE", FBButton.ShareTypes.likeApplicationFanpage, new Vector2(at.X, 0.05f), row,
            new SocialParts.Faces("LIKE FOURLANES", "LIKED - THANK YOU!"));
        MenuParts.Text(t, "OtherPageCaption", "OUR OTHER GAME'S PAGE: 250 GOLD", new Vector2(at.X, -0.03f), 0.022f, MenuParts.Dim, bold: true);
        SocialParts.Network(t, "LIKE_OTHER_GAME", FBButton.ShareTypes.likeQVFanpage, new Vector2(at.X, -0.08f), row,
            new SocialParts.Faces("LIKE OUR OTHER GAME", "LIKED - THANK YOU!"));
        MenuParts.Text(t, "ShareCaption", "SHARE ONCE A DAY: 250 GOLD", new Vector2(at.X, -0.16f), 0.022f, MenuParts.Dim, bold: true);
        SocialParts.Network(t, "SHARE_GAME", FBButton.ShareTypes.shareApplication, new Vector2(at.X, -0.21f), row,
            new SocialParts.Faces("SHARE FOURLANES", "SHARED - SEE YOU TOMORROW"));
        var post = MenuParts.Button<TwitterShare>(t, "POST_MESSAGE", "POST A MESSAGE", new Vector2(at.X, -0.31f), row);
        post.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!.CharacterSize = 0.026f;
    }

    /// <summary>
    /// A question in place of <paramref name="behind"/>, which hides while it is asked, with a YES
    /// button (its action added by the caller, then activated) and a NO button that closes it and
    /// shows the screen again. Hidden until asked.
    /// </summary>
    public static SceneObject Question(Transform hud, SceneObject behind, string name, string title, string body, string yesLabel, out SceneObject yes)
    {
        var size = new Vector2(0.86f, 0.4f);
        var window = SceneObject.CreateInactive(name, hud);
        window.Transform.LocalPosition = new Vector3(0, 0, -0.2f);
        MenuParts.Panel(window.Transform, "Panel", Vector2.Zero, size);
        // With an empty body the title drops from 0.11 to 0.07 to fill the space, and no Body
        // object is made, so code looking for that child must expect null.
        MenuParts.Text(window.Transform, "Title", title, new Vector2(0, body.Length > 0 ? 0.11f : 0.07f), 0.05f, WindowParts.Title, bold: true);
        if (body.Length > 0) MenuParts.Text(window.Transform, "Body", body, new Vector2(0, 0.02f), 0.028f, WindowParts.Body);
        yes = WindowParts.Button(window.Transform, "YES", yesLabel, new Vector2(-0.19f, -0.11f), new Vector2(0.3f, 0.085f));
        var no = WindowParts.Button(window.Transform, "NO", "NO", new Vector2(0.19f, -0.11f), new Vector2(0.3f, 0.085f));
        // NO is complete here, so it is activated at once. YES is left for the caller, and the
        // window itself is returned still inactive.
        var close = no.AddComponent<ShowOtherMenu>();
        close.Parent = window;
        close.OtherMenu = behind;
        no.SetActive(true);
        window.AddComponent<MenuQuestion>().behind = behind;
        return window;
    }

    /// <summary>The main screen's quit question: YES saves and closes the game.</summary>
    public static SceneObject QuitQuestion(Transform hud, SceneObject main)
    {
        // The empty body selects the title-only layout.
        var window = Question(hud, main, "QuitQuestion", "Quit FourLanes?", "", "YES", out var yes);
        yes.AddComponent<ApplicationExit>();
        yes.SetActive(true);
        return window;
    }

    /// <summary>The achievements wall: 22 plaques, lit when unlocked, and the share and speed-record bars.</summary>
    public static SceneObject Achievements(Transform hud, out AchievementsProgressBar shareBar)
    {
        var screen = MenuParts.Screen(hud, "AchievementsScreen", "ACHIEVEMENTS");
        var t = screen.Transform;
        MenuParts.Back(screen);
        const int columns = 4;
        var size = new Vector2(0.4f, 0.066f);
        int count = Rewards.Achievements.ListOfAchievements.Count;
        for (int id = 0; id < count; id++)
        {
            // Plaques fill row by row from the top left. Id 21 gives row 5, column 1, so x is (1 -
            // 1.5) * 0.42 = -0.21 and y is 0.3 - 5 * 0.078 = -0.09. Seven rows, or 28 plaques,
            // fit; an eighth would be centred at -0.246 and run into the share bar's track, whose
            // top is at -0.23.
            int row = id / columns, column = id % columns;
            var at = new Vector2((column - (columns - 1) * 0.5f) * 0.42f, 0.3f - row * 0.078f);
            var holder = SceneObject.CreateInactive("Plaque_" + id, t);
            holder.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
            var lit = HudLook.Button(holder.Transform, "Lit", size);
            var dim = HudLook.Panel(holder.Transform, "Dim", size);
            var title = MenuParts.Text(holder.Transform, "Title", "", Vector2.Zero, 0.021f, WindowParts.Body, bold: true);
            var plaque = holder.AddComponent<AchievementPlaque>();
            plaque.id = id;
            plaque.lit = lit;
            plaque.dim = dim;
            plaque.title = title;
            holder.SetActive(true);
        }
        // Only the share bar is handed to the caller; the speed bar's return value is dropped.
        shareBar = Bar(t, "ShareBar", "UNLOCKED", ProgressBarType.ACHIEVEMENT, -0.27f);
        Bar(t, "SpeedBar", "SPEED RECORD", ProgressBarType.SPEED, -0.39f);
        return screen;
    }

    /// <summary>
    /// Builds a bar from four siblings: caption, track, fill pivot and value label. The component
    /// lives on the label's object and reaches the fill through progressBar.
    /// </summary>
    static AchievementsProgressBar Bar(Transform t, string name, string caption, ProgressBarType type, float y)
    {
        const float width = 0.9f, height = 0.05f;
        MenuParts.Text(t, name + "Caption", caption, new Vector2(-0.66f, y), 0.028f, WindowParts.Body, bold: true);
        MenuParts.Panel(t, name + "Track", new Vector2(0, y), new Vector2(width + 0.03f, height + 0.03f));
        // The fill grows from the track's left end: its pivot sits there.
        var pivot = new SceneObject(name + "Fill", t);
        // The face is centred half a width to the right of the pivot, so it starts exactly at the
        // pivot. An x scale of 0.5 on the pivot would cover -0.45 to 0, leaving the left end in
        // place.
        pivot.Transform.LocalPosition = new Vector3(-width * 0.5f, y, -0.005f);
        var fill = HudLook.Button(pivot.Transform, "Face", new Vector2(width, height));
        fill.Transform.LocalPosition = new Vector3(width * 0.5f, 0, 0);
        var holder = SceneObject.CreateInactive(name, t);
        // The label starts to the right of the track, which ends at 0.465, so it stays clear of a
        // full bar.
        holder.Transform.LocalPosition = new Vector3(0.62f, y, -0.02f);
        var label = holder.AddComponent<TextMesh>();
        label.CharacterSize = 0.03f;
        label.Anchor = TextAnchor.MiddleLeft;
        label.Font = FontFace.Bold;
        label.Color = WindowParts.Title;
        label.RenderQueue = HudBuilder.TextQueue;
        var bar = holder.AddComponent<AchievementsProgressBar>();
        bar.type = type;
        bar.progressBar = pivot;
        holder.SetActive(true);
        return bar;
    }

    /// <summary>
    /// Lays out the score list on the left and the top speed and games played on the right, then
    /// gives the value labels to one RecordsBoard.
    /// </summary>
    public static SceneObject Records(Transform hud)
    {
        var screen = MenuParts.PanelScreen(hud, "RecordsScreen", "RECORDS", new Vector2(0, -0.03f), new Vector2(0.9f, 0.66f));
        var t = screen.Transform;
        MenuParts.Text(t, "ScoresCaption", "BEST SCORES", new Vector2(-0.2f, 0.22f), 0.032f, MenuParts.Dim, bold: true);
        // The board object only carries the component; the labels are children of the screen. It
        // stays inactive until scores, speed and games are all assigned.
        var board = SceneObject.CreateInactive("Board", t);
        var records = board.AddComponent<RecordsBoard>();
        records.scores = new TextMesh?[GameSettings.leaderBoard_score_length];
        for (int i = 0; i < records.scores.Length; i++)
        {
            // The fifth row lands at 0.14 - 4 * 0.07 = -0.14. The panel's lower edge is at -0.36,
            // so a much longer leaderboard needs a smaller step.
            float y = 0.14f - i * 0.07f;
            MenuParts.Text(t, "Rank" + i, (i + 1).ToString(CultureInfo.InvariantCulture) + ".", new Vector2(-0.3f, y), 0.034f, WindowParts.Body, bold: true);
            records.scores[i] = MenuParts.Text(t, "Score" + i, "-", new Vector2(-0.12f, y), 0.04f, WindowParts.Title, bold: true);
        }
        MenuParts.Text(t, "SpeedCaption", "TOP SPEED", new Vector2(0.24f, 0.22f), 0.032f, MenuParts.Dim, bold: true);
        records.speed = MenuParts.Text(t, "Speed", "", new Vector2(0.24f, 0.14f), 0.05f, WindowParts.Title, bold: true);
        MenuParts.Text(t, "GamesCaption", "GAMES PLAYED", new Vector2(0.24f, 0.0f), 0.032f, MenuParts.Dim, bold: true);
        records.games = MenuParts.Text(t, "Games", "", new Vector2(0.24f, -0.08f), 0.05f, WindowParts.Title, bold: true);
        board.SetActive(true);
        return screen;
    }

    /// <summary>
    /// Everything here is fixed text except the gold counter, which is tied to the player's total
    /// by its text type.
    /// </summary>
    public static SceneObject NeedMoreCash(Transform hud)
    {
        var screen = MenuParts.PanelScreen(hud, "NeedMoreCashScreen", "NOT ENOUGH GOLD", new Vector2(0, 0.02f), new Vector2(0.9f, 0.36f));
        var t = screen.Transform;
        MenuParts.Text(t, "Body", "Drive runs and pick up the gold chests:\nthe more stars you light, the more each one pays.", new Vector2(0, 0.07f), 0.03f, WindowParts.Body);
        MenuParts.Text(t, "GoldLabel", "YOUR GOLD", new Vector2(0, -0.04f), 0.026f, MenuParts.Dim, bold: true);
        MenuParts.Counter(t, "Gold", MenuListener_InLevelTextType.TOTAL_SCORE_TEXT, new Vector2(0, -0.095f), 0.045f);
        return screen;
    }

    /// <summary>A screen that later parts of the menu fill; until then it only leads back.</summary>
    public static SceneObject BackOnly(Transform hud, string name)
    {
        // The title is empty, and the back button is added explicitly, as on the achievements
        // screen.
        var screen = MenuParts.Screen(hud, name, "");
        MenuParts.Back(screen);
        return screen;
    }
}
