/*
 * Checks the menu's way back: which view each step returns to, which enter and exit events it
 * records, and what Escape and Enter do on the main screen. Forward steps go through a tap or
 * ChangeMenuCamera and are undone by Back, while QuickChangeMenuCamera jumps and makes the jump's
 * target its own back step. Tests that read events install the recorder after the menu has started
 * and drain it with Screens after each step, so each list holds only what that step caused.
 */
namespace FourLanes.Game.Tests.Menu;

public class MenuHistoryTests
{
    /// <summary>
    /// Reading empties the recorder, so a second call reports only newer events. For example
    /// ui.main_menu.endless_levels.enter becomes endless_levels.enter, while a clicked event or a
    /// longer name is dropped.
    /// </summary>
    static List<string> Screens(RecordingAnalytics analytics)
    {
        var screens = new List<string>();
        foreach (var e in analytics.Events)
        {
            // Only the screens' own events: a viewpoint's name and ".enter" or ".exit".
            var parts = e.Replace("ui.main_menu.", "").Split('.');
            // The two words form one pattern that is tested as a unit, so the length and name
            // checks apply to enter and exit alike.
            if (parts.Length == 2 && parts[1] is "enter" or "exit" && Array.IndexOf(MainMenuScene.ViewNames, parts[0]) >= 0)
                screens.Add(parts[0] + "." + parts[1]);
        }
        analytics.Events.Clear();
        return screens;
    }

    [Fact]
    public void Three_forward_steps_come_back_in_order_and_a_fourth_back_lands_on_the_main_screen()
    {
        using var host = MenuHost.Start();
        var analytics = RecordingAnalytics.Install();
        SWRVE_EventsManager.Inicialized = true;
        var menu = MenuHost.Controller;

        // A tap on the main screen's ENDLESS, then two steps as the purchases and camera buttons make them.
        MenuHost.Tap(host, MenuHost.Find(0, "ENDLESS"));
        Assert.Equal(1, MenuHost.Rig.current_MenuCamera_id);
        Assert.Equal(new[] { "main_menu.exit", "endless_levels.enter" }, Screens(analytics));
        menu.ChangeMenuCamera(7, false);
        Assert.Equal(new[] { "endless_levels.exit" }, Screens(analytics)); // the need-more-cash screen has no name
        menu.ChangeMenuCamera(11, false);
        Assert.Equal(new[] { "achievements.enter" }, Screens(analytics));

        (int View, string[] Events)[] backs =
        {
            (7, new[] { "achievements.exit" }),
            (1, new[] { "endless_levels.enter" }),
            (0, new[] { "endless_levels.exit", "main_menu.enter" }),
            (0, new[] { "main_menu.exit", "main_menu.enter" }),
        };
        // The steps so far went 0, 1, 7, 11, so going back gives 7, 1, 0. The fourth step has
        // nothing left to undo: it stays on 0 but still records an exit and an enter.
        foreach (var (view, events) in backs)
        {
            // The screen's BACK button where it has one, the controller's step otherwise.
            var back = MenuHost.Screen(MenuHost.Rig.current_MenuCamera_id).GetComponentInChildren<BackButton>();
            if (back != null) MenuHost.Tap(host, back.SceneObject);
            else menu.Back();
            Assert.Equal(view, MenuHost.Rig.current_MenuCamera_id);
            Assert.Equal(view, menu.currentMenuIndex);
            Assert.Equal(events, Screens(analytics));
        }
    }

    [Fact]
    public void A_jump_records_its_own_screen_as_the_back_step()
    {
        using var host = MenuHost.Start();
        var analytics = RecordingAnalytics.Install();
        SWRVE_EventsManager.Inicialized = true;
        var menu = MenuHost.Controller;
        menu.QuickChangeMenuCamera(10);
        Assert.Equal(10, MenuHost.Rig.current_MenuCamera_id);
        // The rig is already at the target although no frame has run since the call, so a jump
        // does not glide.
        Assert.Equal(MenuHost.Rig[10].Transform.Position, MenuHost.Rig.Transform.Position);
        Assert.Equal((10, 10), (menu.currentMenuIndex, menu.BackMenuIndex));
        // Both events name settings: the exit carries the view jumped to, not the main screen that
        // was left.
        Assert.Equal(new[] { "settings.exit", "settings.enter" }, Screens(analytics));
        menu.Back();
        Assert.Equal(10, MenuHost.Rig.current_MenuCamera_id);
    }

    [Fact]
    public void Escape_taps_the_screens_back_and_on_the_main_screen_asks_before_quitting()
    {
        using var host = MenuHost.Start();
        MenuHost.Tap(host, MenuHost.Find(0, "SETTINGS"));
        Assert.Equal(10, MenuHost.Rig.current_MenuCamera_id);
        host.TapKey(Key.Escape);
        host.RunFrames(2);
        Assert.Equal(0, MenuHost.Rig.current_MenuCamera_id);

        var question = SceneObject.FindFirst<MenuKeys>()!.quitQuestion!;
        host.TapKey(Key.Escape);
        host.RunFrames(2);
        Assert.True(question.ActiveSelf);
        Assert.False(MenuHost.Screen(0).ActiveSelf);
        // Escape again answers no.
        host.TapKey(Key.Escape);
        host.RunFrames(2);
        Assert.False(question.ActiveSelf);
        Assert.True(MenuHost.Screen(0).ActiveSelf);
        Assert.False(host.Runtime.QuitRequested);
        host.TapKey(Key.Escape);
        host.RunFrames(2);
        // The cash is changed only in memory, so finding 321 in Prefs afterwards shows that
        // answering YES stores it.
        GameSettings.Cash = 321;
        MenuHost.Tap(host, question.Transform.Find("YES")!.SceneObject);
        Assert.True(host.Runtime.QuitRequested);
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
        Assert.Equal(321, Prefs.GetInt("totalScore"));
    }

    [Fact]
    public void Enter_on_the_main_screen_plays_the_current_level()
    {
        using var host = MenuHost.Start();
        host.TapKey(Key.Enter);
        host.RunFrames(3);
        Assert.Equal(Level.LoadingSceneName, SceneLoader.Active.Name);
    }
}
