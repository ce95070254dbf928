namespace FourLanes.Game.Tests.Menu;

public class PlatesViewTests
{
    [Fact]
    public void The_plates_screen_shows_the_wall_with_its_grid_of_plates()
    {
        using var host = MenuHost.Start();
        Assert.False(SceneObject.FindFirst<ChangeLicensePlateButton>() is { } hidden && hidden.SceneObject.ActiveInHierarchy);
        MenuHost.Controller.ChangeMenuCamera(12, false);
        host.RunFrames(3);
        var buttons = SceneObject.FindAll<ChangeLicensePlateButton>();
        Assert.Equal(LicensePlatesManager.ListOfLicensePlates.Count + 1, buttons.Count);
        Assert.Contains(buttons, b => b.SceneObject.Name == "Plate_0");
    }
}
