/*
 * Checks the menu's smaller controls: the career mission arrows, the tips list, the rows of stars
 * and the mode chip. All tests but one start the whole menu, tap objects found by name and read
 * the widget's fields, Prefs or recorded events. The star timing test instead builds a bare row
 * without the menu, so that it can follow single moments. In the star tests a texture offset of 0
 * means empty and 0.5 lit, and time has to run before the stars change.
 */
namespace FourLanes.Game.Tests.Menu;

public class MenuWidgetsTests
{
    static string Text(SceneObject o) => o.GetComponent<TextMesh>()!.Text;

    [Fact]
    public void The_career_arrows_walk_the_three_missions_and_each_is_stored_as_the_career_level()
    {
        using var host = MenuHost.Start();
        MenuHost.Tap(host, MenuHost.Find(0, "CAREER"));
        var panel = MissionPanel._instance!;
        (string Label, string Name, bool Left, bool Right)[] expected =
        {
            ("MISSION 1:", "Outrun The Cops!", false, true),
            ("MISSION 2:", "Hijack the Truck Full Of Gold", true, true),
            ("MISSION 3:", "Get Away With The Gold", true, false),
        };
        // The walk goes from the left end to the right, so the first pass needs no tap. An arrow
        // is hidden where there is no mission on its side, and each step stores the mission at
        // once, without waiting for PLAY.
        for (int mission = 0; mission < 3; mission++)
        {
            if (mission > 0) MenuHost.Tap(host, MenuHost.Find(2, "Missions/RIGHT"));
            Assert.Equal(mission, panel.currentMission);
            Assert.Equal(expected[mission].Label, panel.MissonLabel!.Text);
            Assert.Equal(expected[mission].Name, panel.MissonName!.Text);
            Assert.Equal(expected[mission].Left, panel.NextLeft!.SceneObject.ActiveSelf);
            Assert.Equal(expected[mission].Right, panel.NextRight!.SceneObject.ActiveSelf);
            for (int i = 0; i < 3; i++) Assert.Equal(i == mission, panel.MissionSplash[i].ActiveSelf);
            Assert.Same(LevelMode.Career, LevelsManager.CurrentMode);
            Assert.Equal(mission, LevelsManager.currentCareerLevelId);
            Assert.Equal(mission, Prefs.GetInt("levelChCareerId"));
        }
        // Out of range either way is held at the ends.
        panel.OnNextRight();
        Assert.Equal(2, panel.currentMission);
        // ShowMenu brings the index back into range before it draws: -5 becomes 0.
        panel.currentMission = -5;
        panel.ShowMenu();
        Assert.Equal(0, panel.currentMission);
        // Moving to mission 1 first gives the return to the screen something to reset.
        host.TapKey(Key.Right);
        host.RunFrames(2);
        Assert.Equal(1, panel.currentMission);

        // Coming back to the screen starts again at the first mission; PLAY drives it.
        host.TapKey(Key.Escape);
        host.RunFrames(2);
        MenuHost.Tap(host, MenuHost.Find(0, "CAREER"));
        Assert.Equal(0, panel.currentMission);
        MenuHost.Tap(host, MenuHost.Find(2, "Missions/PLAY"));
        Assert.Same(LevelsManager.Levels_Career[0], LevelsManager.last_level);
    }

    [Fact]
    public void The_tips_wrap_both_ways_and_report_the_screen_shown()
    {
        using var host = MenuHost.Start();
        var analytics = RecordingAnalytics.Install();
        SWRVE_EventsManager.Inicialized = true;
        var tips = TipsList._instance!;
        Assert.Equal(5, tips.tips.Length);
        for (int i = 0; i < 5; i++)
        {
            // The tips share one position and only one is active, so changing tips means switching
            // objects on and off, not moving them.
            Assert.Equal(tips.aim!.Transform.LocalPosition, tips.tips[i].Transform.LocalPosition);
            Assert.Equal(i == 0, tips.tips[i].ActiveSelf);
        }
        // Each tip names its desktop keys.
        Assert.Contains("LEFT / RIGHT", Text(tips.tips[0].Transform.Find("Body")!.SceneObject));
        Assert.Contains("UP (or W)", Text(tips.tips[1].Transform.Find("Body")!.SceneObject));

        int[] afterNext = { 1, 2, 3, 4, 0 };
        foreach (int expected in afterNext)
        {
            MenuHost.Tap(host, MenuHost.Find(0, "Tips/NEXT_TIP"));
            Assert.Equal(expected, tips.current);
            // The event's number counts from 1 and names the tip now shown: the first tap moves
            // current from 0 to 1 and records screen_2.
            Assert.Equal("ui.main_menu.next_tip.screen_" + (expected + 1) + ".clicked", analytics.Events[^1]);
        }
        // A tap on the tip itself goes back one, wrapping from the first to the last.
        MenuHost.Tap(host, MenuHost.Find(0, "Tips/Tip_1/Heading"));
        Assert.Equal(4, tips.current);
        Assert.True(tips.tips[4].ActiveSelf);
        Assert.False(tips.tips[0].ActiveSelf);
        Assert.Equal("ui.main_menu.tips.screen_5.enter", analytics.Events[^1]);
        host.TapKey(Key.Right);
        host.RunFrames(2);
        Assert.Equal(0, tips.current);
    }

    [Fact]
    public void The_stars_pop_in_one_after_another_and_settle_at_1_2()
    {
        using var host = Hosts.WithScene(_ => { });
        // The row is made inactive so that stars and selfEnable are in place before the widget
        // first becomes active; the lighting is then left to TurnOn.
        var row = SceneObject.CreateInactive("row");
        var stars = FourLanes.Game.Scenes.Parts.MenuParts.Stars(row.Transform, "stars", Vector2.Zero, 1f, 1f);
        var widget = row.AddComponent<StarsInMenu>();
        widget.stars = stars;
        widget.selfEnable = false;
        row.SetActive(true);
        float Offset(int i) => stars[i].GetComponent<MeshRenderer>()!.Material!.TextureOffset.X;
        float Scale(int i) => stars[i].Transform.LocalScale.X;

        widget.TurnOn(3);
        host.RunSeconds(0.03f);
        Assert.All(new[] { 0, 1, 2, 3 }, i => Assert.Equal(0f, Offset(i)));
        host.RunSeconds(0.05f);           // 0.08 s: the first star is lit, big, the second not yet
        Assert.Equal(0.5f, Offset(0));
        // A star pops in at about twice its size and shrinks to 1.2; the range allows for the
        // shrinking already done by 0.08 s.
        Assert.InRange(Scale(0), 1.9f, 2f);
        Assert.Equal(0f, Offset(1));
        host.RunSeconds(0.2f);            // 0.28 s: the second has popped 0.2 s after the first
        Assert.Equal(0.5f, Offset(1));
        Assert.Equal(0f, Offset(2));
        host.RunSeconds(3f);
        for (int i = 0; i < 3; i++) Assert.Equal(1.2f, Scale(i), 3);
        Assert.Equal(new Vector2(0.5f, 1f), stars[0].GetComponent<MeshRenderer>()!.Material!.TextureScale);
        // The fourth star was not asked for, so it stays empty and keeps scale 1.
        Assert.Equal(0f, Offset(3));
        Assert.Equal(1f, Scale(3));

        // Starting over puts every star back to its empty half at scale 1, and a hidden row lights nothing.
        widget.Restart();
        Assert.All(stars, s => Assert.Equal(Vector3.One, s.Transform.LocalScale));
        row.SetActive(false);
        // A TurnOn on a hidden row is dropped, not saved up: a second after the row is shown, its
        // first star is still empty.
        widget.TurnOn(2);
        row.SetActive(true);
        host.RunSeconds(1f);
        Assert.Equal(0f, Offset(0));
    }

    [Fact]
    public void The_main_screen_rows_show_the_best_run_and_the_score_summary_the_last_run()
    {
        using var host = MenuHost.Start(_ =>
        {
            // The best run and the last run get different counts, 4 and 2, so each row reveals
            // which of them it reads.
            Prefs.SetInt("ledstarall", 4);
            GameSettings.summary = true;
            GameSettings.lastStars = 2;
        });
        static int Lit(StarsInMenu row)
        {
            int lit = 0;
            foreach (var star in row.stars) if (star.GetComponent<MeshRenderer>()!.Material!.TextureOffset.X > 0.25f) lit++;
            return lit;
        }
        // The sequence opens with video_cash, so one step is needed to reach the score summary.
        MenuHost.Notices.Dequeue();
        Assert.Equal("score_summary", MenuHost.Notices.CurrentScreenName);
        host.RunSeconds(2f);
        // The badge of the run's star count pops its stars in.
        var last = MenuHost.Notices.ScoreSummaryScreen!.Transform.Find("Badge2")!.SceneObject.GetComponentInChildren<StarsInMenu>()!;
        Assert.False(last.bestResult);
        Assert.Equal(2, Lit(last));
        // Popped or not, the stars stay at the badge's own star size (up to the pop's 1.2 rest).
        host.RunSeconds(0.5f);
        // The badge's star size is 0.4 * 0.11 = 0.044. With 1% slack the bounds are about 0.0436
        // and 0.0532, and the resting size of 0.044 * 1.2 = 0.0528 lies within them.
        foreach (var star in last.stars) Assert.InRange(star.Transform.LossyScale.X, 0.4f * 0.11f * 0.99f, 0.4f * 0.11f * 1.21f);
        MenuHost.Notices.Dequeue();
        var best = MenuHost.Screen(0).GetComponentInChildren<StarsInMenu>()!;
        Assert.True(best.bestResult);
        host.RunSeconds(2f);
        Assert.Equal(4, Lit(best));
    }

    [Fact]
    public void The_mode_chip_names_the_level_play_starts_and_opens_its_chooser()
    {
        using var host = MenuHost.Start();
        var chip = MenuHost.Find(0, "Mode");
        // With no level chosen in the setup the menu stands on endless level 0, which is open, so
        // the chip shows its icon and no lock; the label counts from 1.
        Assert.Equal("ENDLESS 1: FAST ROAD", Text(chip.Transform.Find("Info")!.SceneObject));
        Assert.False(chip.Transform.Find("Locked")!.SceneObject.ActiveSelf);
        Assert.True(chip.Transform.Find("Icon")!.SceneObject.ActiveSelf);
        MenuHost.Tap(host, chip);
        Assert.Equal(1, MenuHost.Rig.current_MenuCamera_id);
    }
}
