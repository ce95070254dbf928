namespace FourLanes.Game.Tests.Menu;

public class PlatesViewTests
{
    [Fact]
    public void The_plates_screen_shows_the_wall_with_its_grid_of_plates()
    {
        using var host = MenuHost.Start();
        Assert.False(SceneObject.FindFirst<ChangeLicensePlateButton>() is { } hidden && hidden.SceneObject.ActiveInHierarchy);
        MenuHost.Tap(host, MenuHost.Find(0, "PLATES"));
        Assert.Equal(12, MenuHost.Rig.current_MenuCamera_id);
        host.RunFrames(3);
        var buttons = SceneObject.FindAll<ChangeLicensePlateButton>();
        Assert.Equal(LicensePlatesManager.ListOfLicensePlates.Count + 1, buttons.Count);
        Assert.Contains(buttons, b => b.SceneObject.Name == "Plate_0");
        // Leaving the screen puts the wall away with it.
        host.TapKey(Key.Escape);
        host.RunFrames(2);
        Assert.Equal(0, MenuHost.Rig.current_MenuCamera_id);
        Assert.DoesNotContain(SceneObject.FindAll<ChangeLicensePlateButton>(), b => b.SceneObject.ActiveInHierarchy);
    }
}
