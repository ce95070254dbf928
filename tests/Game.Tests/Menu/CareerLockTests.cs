namespace FourLanes.Game.Tests.Menu;

/// <summary>The career screen shows which missions are open; a won mission opens the next.</summary>
public class CareerLockTests
{
    [Fact]
    public void A_locked_mission_shows_its_lock_and_does_not_start_until_the_one_before_is_won()
    {
        using var host = MenuHost.Start();
        MenuHost.Tap(host, MenuHost.Find(0, "CAREER"));
        var panel = MissionPanel._instance!;
        Assert.False(panel.lockTag!.ActiveSelf);
        MenuHost.Tap(host, MenuHost.Find(2, "Missions/RIGHT"));
        Assert.Equal(1, panel.currentMission);
        Assert.True(panel.lockTag.ActiveSelf);
        MenuHost.Tap(host, MenuHost.Find(2, "Missions/PLAY"));
        Assert.Null(LevelsManager.last_level);
        Assert.True(LevelsManager.IsInMainMenu);

        // Winning the first mission (as its end does) opens the second, in the store and on screen.
        CareerWins.Record(LevelsManager.Levels_Career[0]);
        Assert.Equal(1, Prefs.GetInt("levelChCareerBLOCK1", 0));
        panel.ShowMenu();
        Assert.False(panel.lockTag.ActiveSelf);
        MenuHost.Tap(host, MenuHost.Find(2, "Missions/RIGHT"));
        Assert.True(panel.lockTag.ActiveSelf);
        MenuHost.Tap(host, MenuHost.Find(2, "Missions/LEFT"));
        MenuHost.Tap(host, MenuHost.Find(2, "Missions/PLAY"));
        Assert.Same(LevelsManager.Levels_Career[1], LevelsManager.last_level);
    }
}
