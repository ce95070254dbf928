/*
 * Follows the ghost power-up through a run: no button without phantomON, and with it thirty
 * seconds of driving through traffic. The settings go in through the before callback of
 * RunHost.Start, ahead of the run they shape.
 */
namespace FourLanes.Game.Tests.Ui;

public class WidmoTests
{
    static SceneObject? Ghost => SceneObject.Find(FourLanes.Game.Scenes.Parts.SpecialItems.GhostName);

    [Fact]
    public void Without_the_phantom_switched_on_a_run_has_no_ghost_button()
    {
        using var host = RunHost.Start(before: () => GameSettings.phantom = 1);
        Assert.Null(Ghost);
        Assert.Null(SceneObject.FindFirst<Widmo>());
    }

    [Fact]
    public void The_ghost_drives_through_a_truck_for_thirty_seconds_then_the_button_is_gone()
    {
        using var host = RunHost.Start(before: () =>
        {
            GameSettings.phantom = 1;
            GameSettings.phantomON = 1;
        });
        var manager = RunHost.Manager;
        // Setting the speed before every frame keeps the distances predictable: 3 s at 25 is about
        // 75 units, well past a truck placed 25 ahead.
        host.Runtime.BeforeFrame += () => manager.Speed = 25f;
        var button = Ghost!;
        var text = button.GetComponent<Widmo>()!.text!;
        Assert.Equal("", text.Text);
        var pixel = SceneObject.Find("HudCamera")!.GetComponent<Camera>()!.WorldToScreenPoint(button.Transform.Position);
        host.Tap(new Vector2(pixel.X, pixel.Y));
        host.RunFrames(2);
        var car = manager.player!.GetComponent<Parametrs>()!;
        Assert.True(car.widmo);
        Assert.Equal("30", text.Text);
        Assert.Equal(Layers.NameToLayer("CarWidmo"), car.Colider!.Layer);

        float z = manager.player.Transform.Position.Z;
        var truck = Player.CollisionTests.Truck(2, z + 25f);
        host.RunSeconds(3f);
        Assert.True(manager.player.Transform.Position.Z > truck.Transform.Position.Z + 6f);
        Assert.Equal(0f, manager.damage);
        // Three of the 30 seconds are gone, so the button's text reads 27.
        Assert.Equal("27", text.Text);

        // 3 s and 27.5 s make 30.5 s, just over the ghost's time. The car returns to its normal
        // layer, and pressing G afterwards does not start the ghost again.
        host.RunSeconds(27.5f);
        Assert.False(car.widmo);
        Assert.Equal(Layers.NameToLayer("Car"), car.Colider.Layer);
        Assert.Null(Ghost);
        host.TapKey(Key.G);
        host.RunFrames(2);
        Assert.False(car.widmo);
    }
}
