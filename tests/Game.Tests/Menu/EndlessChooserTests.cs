/*
 * Checks how the endless chooser decides which level is open, what a locked one displays, and what
 * its UNLOCK, PLAY and keyboard steps do. Each test starts a headless menu through Chooser, or
 * MenuHost directly, then taps objects that are looked up afresh by name, so the helpers work only
 * once a host has started. Results are read from live statics such as GameSettings and
 * LevelsManager as well as from Prefs, because a purchase or a choice has to reach both. View 1 of
 * the menu is the chooser and view 0 the main screen.
 */
namespace FourLanes.Game.Tests.Menu;

public class EndlessChooserTests
{
    /// <summary>
    /// Stars and purchases are stored before the menu starts, and cash is put straight into the
    /// live field afterwards; the final tap leaves the host on the chooser. With no stars and
    /// nothing bought, only level 0 of the three is open.
    /// </summary>
    static HeadlessHost Chooser(int bestStars, int cash = 0, params int[] bought)
    {
        var host = MenuHost.Start(_ =>
        {
            Prefs.SetInt("ledstarall", bestStars);
            foreach (int id in bought) Prefs.SetInt("levelChBLOCK" + id, 1);
        });
        GameSettings.Cash = cash;
        MenuHost.Tap(host, MenuHost.Find(0, "ENDLESS"));
        return host;
    }

    /// <summary>
    /// Ids count from 0 but the scene names count from 1, so Level(1) finds Level_2.
    /// </summary>
    static SceneObject Level(int id) => MenuHost.Find(1, "Level_" + (id + 1));
    static SceneObject OpenMarker => MenuHost.Find(1, "OpenLevel");
    static SceneObject LockPanel => MenuHost.Find(1, "LockedLevel");

    /// <summary>
    /// A star's texture offset is 0 when it is empty and 0.5 when it is lit, so 0.25 splits the
    /// two. The search includes inactive children, so a hidden panel can be counted too.
    /// </summary>
    static int StarsLit(SceneObject panel)
    {
        int lit = 0;
        foreach (var star in panel.GetComponentInChildren<StarsInMenu>(includeInactive: true)!.stars)
            if (star.GetComponent<MeshRenderer>()!.Material!.TextureOffset.X > 0.25f) lit++;
        return lit;
    }

    /// <summary>
    /// The rows sit on both sides of each threshold: level 1 opens between 2 and 3 best stars,
    /// level 2 between 4 and 5. A locked level shows the stars it asks for, not those the player
    /// has.
    /// </summary>
    [Theory]
    // best stars, level, open, price shown, stars shown
    [InlineData(0, 0, true, "", 0)]
    [InlineData(0, 1, false, " 50000", 3)]
    [InlineData(0, 2, false, "100000", 5)]
    [InlineData(2, 1, false, " 50000", 3)]
    [InlineData(3, 1, true, "", 0)]
    [InlineData(3, 2, false, "100000", 5)]
    [InlineData(4, 2, false, "100000", 5)]
    [InlineData(5, 2, true, "", 0)]
    [InlineData(6, 1, true, "", 0)]
    public void Best_stars_open_the_levels_and_a_locked_one_shows_its_price_and_stars(int bestStars, int level, bool open, string price, int stars)
    {
        using var host = Chooser(bestStars);
        MenuHost.Tap(host, Level(level));
        // Stars light one after another, so the wait lets all five finish before they are counted.
        host.RunSeconds(3f);
        Assert.Equal(level, LevelsManager.currentEndlessLevelId);
        Assert.Equal(level, Prefs.GetInt("levelCh"));
        Assert.Same(LevelMode.Endless, LevelsManager.CurrentMode);
        Assert.Equal(open, OpenMarker.ActiveSelf);
        Assert.Equal(!open, LockPanel.ActiveSelf);
        Assert.Equal(!open, Level(level).Transform.Find("LockTag")!.SceneObject.ActiveSelf);
        for (int other = 0; other < 3; other++)
            Assert.Equal(other == level, Level(other).Transform.Find("Frame")!.SceneObject.ActiveSelf);
        if (open) return;
        Assert.Equal(price, LockPanel.Transform.Find("Price")!.SceneObject.GetComponent<TextMesh>()!.Text);
        Assert.Equal(stars, StarsLit(LockPanel));
    }

    /// <summary>
    /// The middle row pins the boundary: exactly 50,000 buys the level and leaves 0, while 49,999
    /// buys nothing and takes nothing.
    /// </summary>
    [Theory]
    [InlineData(60000, true, 10000)]
    [InlineData(50000, true, 0)]
    [InlineData(49999, false, 49999)]
    public void A_locked_endless_level_is_bought_with_gold_only_when_the_player_has_enough(int cash, bool unlocked, int left)
    {
        using var host = Chooser(0, cash);
        var analytics = RecordingAnalytics.Install();
        SWRVE_EventsManager.Inicialized = true;
        // The second endless level, the night road, costs 50,000.
        MenuHost.Tap(host, Level(1));
        MenuHost.Tap(host, LockPanel.Transform.Find("UNLOCK")!.SceneObject);
        Assert.Equal(unlocked, LevelsManager.Levels_Endless[1].GetLevel_accesible());
        Assert.Equal(left, GameSettings.Cash);
        if (unlocked) Assert.Equal(left, Prefs.GetInt("totalScore"));
        Assert.Equal(unlocked ? 1 : 0, Prefs.GetInt("levelChBLOCK1"));
        Assert.Equal(1, LevelsManager.currentEndlessLevelId);
        if (unlocked)
        {
            Assert.Contains("ui.main_menu.unlock.endless_level_2.unlocked", analytics.Events);
            Assert.Equal(1, MenuHost.Rig.current_MenuCamera_id);
            Assert.True(OpenMarker.ActiveSelf);
            Assert.False(Level(1).Transform.Find("LockTag")!.SceneObject.ActiveSelf);
        }
        else
        {
            Assert.Contains("ui.main_menu.unlock.endless_level_2.clicked", analytics.Events);
            // Payloads run parallel to Events, so the index of the enter event also picks out its
            // payload, which names the purchase that was refused.
            int at = analytics.Events.IndexOf("ui.main_menu.need_more_cash.enter");
            Assert.True(at >= 0);
            Assert.Equal("unlock_endless_level_2", analytics.Payloads[at]!["action"]);
            Assert.Equal(MainMenuScene.NeedMoreCashView, MenuHost.Rig.current_MenuCamera_id);
            // Back from the need-more-cash screen returns to the chooser, still locked.
            host.TapKey(Key.Escape);
            host.RunFrames(2);
            Assert.Equal(1, MenuHost.Rig.current_MenuCamera_id);
            Assert.True(LockPanel.ActiveSelf);
        }
    }

    [Fact]
    public void An_endless_level_without_a_price_is_not_for_sale()
    {
        using var host = Chooser(0, 1_000_000);
        // Level 3 is selected directly, and a million in cash rules out lack of money as the
        // reason for the refusal.
        LevelsManager.currentEndlessLevelId = 3;
        Assert.False(LockPanel.GetComponentInChildren<UnlockLevel>(includeInactive: true)!.TryUnlock());
        Assert.Equal(1_000_000, GameSettings.Cash);
        Assert.Equal(0, Prefs.GetInt("levelChBLOCK3"));
    }

    [Fact]
    public void Play_sits_on_the_open_level_and_the_keyboard_cannot_start_a_locked_one()
    {
        using var host = Chooser(0);
        MenuHost.Tap(host, Level(2));
        host.TapKey(Key.Enter);
        host.RunFrames(3);
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
        // Back on the main screen, its PLAY does not start the locked level either: it opens the chooser.
        host.TapKey(Key.Escape);
        host.RunFrames(2);
        Assert.Equal(0, MenuHost.Rig.current_MenuCamera_id);
        // Level 2 needs five stars and stays the current level after the chooser is left, which is
        // why the main screen shows the lock.
        Assert.True(MenuHost.Find(0, "Mode/Locked").ActiveSelf);
        MenuHost.Tap(host, MenuHost.Find(0, "PLAY"));
        Assert.Equal(1, MenuHost.Rig.current_MenuCamera_id);
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);

        host.TapKey(Key.Left);
        host.RunFrames(2);
        host.TapKey(Key.Left);
        host.RunFrames(2);
        Assert.Equal(0, LevelsManager.currentEndlessLevelId);
        MenuHost.Tap(host, OpenMarker.Transform.Find("PLAY")!.SceneObject);
        host.RunFrames(3);
        Assert.NotEqual(LevelsManager.MainMenuName, SceneLoader.Active.Name);
        Assert.Same(LevelsManager.Levels_Endless[0], LevelsManager.last_level);
    }

    [Fact]
    public void The_chosen_level_is_kept_for_the_next_visit()
    {
        using var host = MenuHost.Start(_ => Prefs.SetInt("levelCh", 2));
        GameSettings.Stars_BestScore = 6;
        MenuHost.Tap(host, MenuHost.Find(0, "ENDLESS"));
        Assert.True(Level(2).Transform.Find("Frame")!.SceneObject.ActiveSelf);
        Assert.Equal("ENDLESS 3: STORM DRAINS", MenuHost.Find(0, "Mode/Info").GetComponent<TextMesh>()!.Text);
    }
}
