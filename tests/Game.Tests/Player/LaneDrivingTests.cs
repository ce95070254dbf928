/*
 * Exercises the car's driving model in a real headless run: lane requests, the springs that carry
 * them out, turbo and nitro, a fading sideways force, and the joins of the road. Tests set a
 * request or state on the car, advance the host so that frames and physics act on it, then read
 * the lane, the turbo factor or the body's motion. The car begins in lane 2, which several
 * expected values rely on.
 */
namespace FourLanes.Game.Tests.Player;

public class LaneDrivingTests
{
    /// <summary>
    /// Lane 2 is left out because the car already starts there; -1 and 4 are the outermost lanes it
    /// may take.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_lane_springs_settle_the_car_on_the_lane_centre_and_upright(int lane)
    {
        using var host = RunHost.Start();
        var car = RunHost.Car;
        while (car.track != lane)
        {
            // Asks for one lane at a time with a pause between. Reaching -1 from 2 takes three
            // requests: 1, 0, then -1.
            car.track = car.track + Math.Sign(lane - car.track);
            host.RunSeconds(0.3f);
        }
        host.RunSeconds(3f);
        var t = RunHost.Manager.player!.Transform;
        Assert.InRange(t.Position.X, CarMovement.TrackToX(lane) - 0.1f, CarMovement.TrackToX(lane) + 0.1f);
        // An upward component above 0.995 allows a tilt of a little under 6 degrees.
        Assert.True(t.Up.Y > 0.995f, "tilted: " + t.Up);
        Assert.InRange(t.Position.Y, -0.05f, 0.1f);
    }

    /// <summary>
    /// A refused request is dropped, not clamped: asking for 7 from lane 2 leaves the car in 2 and
    /// does not take it to the edge lane 4.
    /// </summary>
    [Theory]
    [InlineData(-1, -2)]
    [InlineData(4, 5)]
    [InlineData(2, 7)]
    public void Requests_outside_the_edges_are_refused(int from, int request)
    {
        using var host = RunHost.Start();
        var car = RunHost.Car;
        // Brings track and track2 into agreement first, so any later difference comes from the
        // refused request.
        car.SetBothTracksSimultaneously(from);
        car.track = request;
        host.RunFrames(3);
        Assert.Equal(from, car.track);
        Assert.Equal(from, car.track2);
    }

    [Fact]
    public void Steer_block_stops_lane_changes_and_turbo_starts()
    {
        using var host = RunHost.Start();
        var car = RunHost.Car;
        // Fills the tank first, so an empty reserve cannot be the reason the turbo does not start.
        RunHost.Manager.Nitro.addNitro(40);
        car.steerBlock = true;
        car.track = 3;
        car.StartTurbo();
        host.RunFrames(5);
        Assert.Equal(2, car.track);
        Assert.Equal(1f, car.turbo);
        Assert.False(car.turboLocked);
    }

    [Fact]
    public void Agility_sets_the_spring_factors()
    {
        using var host = RunHost.Start();
        Assert.Equal(1.0f, RunHost.Car.frontSpringFactor, 4);
        Assert.Equal(0.9f, RunHost.Car.rearSpringFactor, 4);
        var parametrs = RunHost.Manager._parametrs!;
        parametrs.agility = 4;
        // The factors for agility 4 are read from a second car, instantiated after the change and
        // given a frame to start, not from the one already running.
        var template = SceneObject.Instantiate(RunHost.Manager.player!);
        host.RunFrames(1);
        var other = template.GetComponent<CarMovement>()!;
        Assert.Equal(0.8f, other.frontSpringFactor, 4);
        Assert.Equal(0.6f, other.rearSpringFactor, 4);
    }

    [Fact]
    public void Turbo_runs_on_nitro_holds_the_boosted_speed_and_ends_when_empty()
    {
        using var host = RunHost.Start();
        // Holding the base speed at 25 makes the boosted speed predictable: 25 * 2.25 = 56.25.
        host.Runtime.BeforeFrame += () => RunHost.Manager.Speed = 25f;
        var manager = RunHost.Manager;
        var car = RunHost.Car;
        host.RunSeconds(2f);
        Assert.Equal(25f, RunHost.Body.Velocity.Z, 0);

        manager.Nitro.setCapacity(40);
        manager.Nitro._Nitro = 20f; // 2 s at 10 a second
        car.StartTurbo();
        host.RunFrames(1);
        Assert.Equal(2.25f, car.turbo);
        Assert.True(car.turboLocked);
        Assert.True(manager._parametrs!.nitroGFX!.ActiveSelf);
        host.RunSeconds(1.5f);
        Assert.Equal(56.25f, RunHost.Body.Velocity.Z, 0);
        // About 1.5 s at 10 a second has burnt 15 of the 20, leaving near 5; the range allows for
        // frame and step timing. The next second needs only half its length to empty the tank.
        Assert.InRange(manager.Nitro.getNitro(), 4f, 6.5f);
        host.RunSeconds(1f);
        Assert.True(manager.Nitro.isEmpty);
        Assert.Equal(1f, car.turbo);
        Assert.False(car.turboLocked);
        Assert.False(manager._parametrs!.nitroGFX!.ActiveSelf);
    }

    [Fact]
    public void EndTurbo_stops_it_at_once_and_a_new_turbo_may_start_straight_away()
    {
        using var host = RunHost.Start();
        var manager = RunHost.Manager;
        var car = RunHost.Car;
        manager.Nitro.setCapacity(40);
        manager.Nitro._Nitro = 40f;
        car.StartTurbo();
        host.RunSeconds(0.2f);
        car.EndTurbo();
        // Checked before any frame runs: EndTurbo itself resets the factor and the lock, whereas
        // StartTurbo is given a frame to take effect.
        Assert.Equal(1f, car.turbo);
        Assert.False(car.turboLocked);
        host.RunFrames(1);
        car.StartTurbo();
        host.RunFrames(1);
        Assert.Equal(car.turboStrength, car.turbo);

        // Without EndTurbo, a new start inside the cooldown is refused and only holds the lock a step.
        car.EndTurbo();
        host.RunFrames(1);
        car.StartTurbo();
        host.RunFrames(1);
        Assert.Equal(car.turboStrength, car.turbo);
        // Noted so that the refused start can be shown not to give any nitro back.
        float nitro = manager.Nitro.getNitro();
        car.StartTurbo();
        host.RunFrames(3);
        Assert.Equal(car.turboStrength, car.turbo);
        Assert.True(manager.Nitro.getNitro() <= nitro);
    }

    [Fact]
    public void A_turbo_with_an_empty_reserve_is_refused()
    {
        using var host = RunHost.Start();
        RunHost.Manager.Nitro.clearNitro();
        RunHost.Car.StartTurbo();
        host.RunFrames(3);
        Assert.Equal(1f, RunHost.Car.turbo);
        Assert.False(RunHost.Car.turboLocked);
    }

    [Fact]
    public void EndTurbo_without_a_turbo_only_hides_the_flame()
    {
        using var host = RunHost.Start();
        var flame = RunHost.Manager._parametrs!.nitroGFX!;
        // Lights the flame by hand with no turbo running, so EndTurbo must hide it even when there
        // is no boost to stop.
        flame.SetActive(true);
        RunHost.Car.EndTurbo();
        Assert.False(flame.ActiveSelf);
        Assert.Equal(1f, RunHost.Car.turbo);
    }

    [Fact]
    public void The_extra_force_pushes_hardest_at_first_and_fades_out_over_its_time()
    {
        using var host = RunHost.Start();
        var car = RunHost.Car;
        host.RunSeconds(1f);
        // currentTime counts down from forceTime, so setting both to 2 starts the push at full
        // strength; zero or below means it is spent.
        car.extraforce = new CarMovement.EF { force = new Vector3(0.5f, 0, 0), forceTime = 2f, currentTime = 2f };
        float x0 = RunHost.Body.Velocity.X;
        host.RunFrames(2);
        float early = RunHost.Body.Velocity.X - x0;
        Assert.True(early > 0.5f, "early push " + early);
        host.RunSeconds(2.1f);
        Assert.True(car.extraforce.currentTime <= 0f);
        // Leaves the springs time to pull the car back. No lane change was asked for, so it must
        // end within 0.1 of x 1.25.
        host.RunSeconds(2f);
        Assert.InRange(RunHost.Manager.player!.Transform.Position.X, 1.15f, 1.35f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void The_car_drives_over_the_joins_of_the_road_without_catching(int lane)
    {
        using var host = RunHost.Start();
        // Keeps generated mobs out of the run, so a loss of pace points to the road.
        MobManager.generationOn = false;
        while (RunHost.Car.track != lane)
        {
            RunHost.Car.track = RunHost.Car.track + Math.Sign(lane - RunHost.Car.track);
            host.RunSeconds(0.3f);
        }
        // The run's own speed, from a standing start of the scene: the car must never stop dead.
        for (int i = 0; i < 60; i++)
        {
            float z = RunHost.Manager.player!.Transform.Position.Z;
            host.RunSeconds(1f);
            float travelled = RunHost.Manager.player!.Transform.Position.Z - z;
            // Judges each second separately, so one brief catch cannot hide in a good average: at
            // a speed of 20, every second must cover more than 16.
            Assert.True(travelled > RunHost.Manager.Speed * 0.8f, "stuck near z " + z + ": moved " + travelled);
        }
    }
}
