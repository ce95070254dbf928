/*
 * Checks how the main menu's level list buys, chooses and starts endless levels. Menu loads the
 * main menu with a given amount of gold and returns the host with the menu component; the caller
 * disposes the host. Tests then call the menu directly, press Enter or click a line, and read the
 * result from the active scene, the level settings and the stored preferences.
 */
namespace FourLanes.Game.Tests.Ui;

public class QuickStartMenuTests
{
    static (HeadlessHost Host, QuickStartMenu Menu) Menu(int cash)
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        GameSettings.Cash = cash;
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        return (host, SceneObject.FindFirst<QuickStartMenu>()!);
    }

    /// <summary>
    /// 60,000 less the price of 50,000 leaves 10,000. 49,999 is one short, so nothing is taken,
    /// unlocked or stored.
    /// </summary>
    [Theory]
    [InlineData(60000, true, 10000)]
    [InlineData(49999, false, 49999)]
    public void A_locked_endless_level_is_bought_with_gold_only_when_the_player_has_enough(int cash, bool unlocked, int left)
    {
        var (host, menu) = Menu(cash);
        // Here the underscore is a real variable and not a discard, so the host is disposed when
        // the test ends.
        using var _ = host;
        // Entry 1 is the second endless level, the night road, which costs 50,000.
        Assert.Equal(unlocked, menu.Unlock(1));
        Assert.Equal(unlocked, LevelsManager.Levels_Endless[1].GetLevel_accesible());
        Assert.Equal(left, GameSettings.Cash);
        Assert.Equal(unlocked ? 1 : 0, Prefs.GetInt("levelChBLOCK1"));
        // A refused purchase leaves the chosen level as it was.
        Assert.Equal(unlocked ? 1 : 0, LevelsManager.currentEndlessLevelId);
        Assert.Equal(unlocked ? 1 : 0, Prefs.GetInt("levelCh"));
    }

    [Fact]
    public void The_keyboard_plays_an_open_level_and_refuses_a_locked_one()
    {
        var (host, menu) = Menu(0);
        using var _ = host;
        // The refused level is not chosen either, so Enter afterwards starts the first level,
        // which is open.
        Assert.False(menu.Play(1));
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
        host.TapKey(FourLanes.Engine.Input.Key.Enter);
        host.RunFrames(3);
        Assert.Equal("loadingScene", SceneLoader.Active.Name);
    }

    /// <summary>
    /// Finds the line by its object name and taps the pixel where the menu camera shows it. Three
    /// frames give a scene change time to happen.
    /// </summary>
    static void Click(HeadlessHost host, int row)
    {
        var camera = SceneObject.Find("MenuCamera")!.GetComponent<Camera>()!;
        var at = SceneObject.Find("Row_" + row)!.Transform.Position;
        var pixel = camera.WorldToScreenPoint(at);
        host.Tap(new Vector2(pixel.X, pixel.Y));
        host.RunFrames(3);
    }

    [Fact]
    public void A_click_on_a_line_chooses_its_level_and_drives_it_when_it_is_open()
    {
        var (host, menu) = Menu(0);
        using var _ = host;
        // Line 1 is the locked night road: chosen, not driven.
        Click(host, 1);
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
        // The list numbers levels from one, so entry 1 appears as ENDLESS 2, and the arrow marks
        // it as chosen.
        Assert.Contains("> ENDLESS 2", menu.list!.Text);
        Click(host, 0);
        Assert.Equal("loadingScene", SceneLoader.Active.Name);
        Assert.Equal(0, LevelsManager.currentEndlessLevelId);
    }
}
