/*
 * Checks what contacts do to the car's damage, lane, turbo and camera, and how the shield and
 * smoke behave. Some tests build real colliders with Truck and let physics bring the car into
 * them; others pass a FakeContact straight to the collision handler, which gives exact control
 * over normals and timing. Positions are taken from the car's current place, so obstacles are set
 * up after the run has started.
 */
namespace FourLanes.Game.Tests.Player;

public class CollisionTests
{
    /// <summary>A parked truck: a rear panel "tyl", sides "bok", a nose "przod" (pointing at the car when oncoming).</summary>
    internal static SceneObject Truck(int lane, float z, bool oncoming = false)
    {
        // Stays inactive until the body and all four panels are attached, so the truck enters the
        // scene complete.
        var root = SceneObject.CreateInactive("Truck");
        root.Layer = GameLayers.Traffic;
        root.Transform.Position = new Vector3(CarMovement.TrackToX(lane), 0, z);
        // The half turn swaps the ends: the nose at local z 4.9 lands at 4.9 on the near side of
        // the truck's centre, facing the car.
        if (oncoming) root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        root.AddComponent<PhysicsBody>().BodyType = BodyType.Kinematic;
        // The panel reaches from 4.8 to 5.0 behind the centre, where the 9.6 long sides stop. A
        // truck placed 20 ahead therefore has its rear face 15 ahead.
        Part(root, "tyl", new Vector3(0, 1.5f, -4.9f), new Vector3(2.3f, 3f, 0.2f));
        Part(root, "przod", new Vector3(0, 1.5f, 4.9f), new Vector3(2.3f, 3f, 0.2f));
        Part(root, "bok", new Vector3(-1.15f, 1.5f, 0), new Vector3(0.1f, 3f, 9.6f));
        Part(root, "bok", new Vector3(1.15f, 1.5f, 0), new Vector3(0.1f, 3f, 9.6f));
        root.SetActive(true);
        return root;
    }

    /// <summary>Drives a kinematic truck straight on, as traffic does.</summary>
    sealed class Cruise : Behaviour
    {
        public float Speed;
        protected override void OnPhysicsStep()
        {
            var body = GetComponent<PhysicsBody>()!;
            // Moves by one physics step's distance, so Speed is in units a second: at 25 and 50
            // steps a second, each step covers 0.5.
            body.MoveTo(Transform.Position + new Vector3(0, 0, Speed * Clock.FixedStep), Transform.Rotation);
        }
    }

    static void Part(SceneObject root, string tag, Vector3 at, Vector3 size)
    {
        var part = new SceneObject(tag, root.Transform) { Tag = tag, Layer = GameLayers.Traffic };
        part.Transform.LocalPosition = at;
        part.AddComponent<BoxCollider>().Size = size;
    }

    static float CarZ => RunHost.Manager.player!.Transform.Position.Z;

    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(true, 0.4f)]
    public void Ramming_a_truck_rear_costs_damage_and_ends_the_turbo(bool turbo, float damage)
    {
        using var host = RunHost.Start();
        var manager = RunHost.Manager;
        // Pins the speed before every frame, so the run's own acceleration cannot change the force
        // of the hit.
        host.Runtime.BeforeFrame += () => manager.Speed = 25f;
        if (turbo)
        {
            manager.Nitro.setCapacity(100);
            manager.Nitro._Nitro = 100f;
            RunHost.Car.StartTurbo();
        }
        Truck(2, CarZ + 20f);
        Assert.True(host.RunUntil(() => manager.damage > 0f, 180));
        Assert.Equal(damage, manager.damage, 3);
        Assert.Equal(1f, RunHost.Car.turbo);
        Assert.True(RunHost.Manager.IsAlive);
    }

    [Fact]
    public void A_head_on_crash_destroys_an_undamaged_car()
    {
        using var host = RunHost.Start();
        Truck(2, CarZ + 30f, oncoming: true);
        host.RunSeconds(2f);
        Assert.True(RunHost.Manager.killed);
        Assert.Equal(1f, RunHost.Manager.damage);
    }

    [Fact]
    public void A_side_swipe_costs_damage_and_shoves_the_car_back_to_its_lane()
    {
        using var host = RunHost.Start();
        var manager = RunHost.Manager;
        host.Runtime.BeforeFrame += () => manager.Speed = 25f;
        host.RunSeconds(1f);
        // The truck keeps pace with the car in the next lane, so steering into lane 3 meets its
        // side panel and not its rear.
        Truck(3, CarZ + 1f).AddComponent<Cruise>().Speed = 25f;
        host.RunFrames(2);
        RunHost.Car.track = 3;
        Assert.True(host.RunUntil(() => manager.damage > 0f, 120));
        Assert.Equal(0.1f, manager.damage, 3);
        Assert.Equal(2, RunHost.Car.track);
    }

    [Fact]
    public void Touching_a_roadside_side_only_shakes_the_camera()
    {
        using var host = RunHost.Start();
        var camera = GameplayCameraManager.instance!;
        var rail = new SceneObject("rail") { Tag = "bok", Layer = GameLayers.Scenery };
        // At 400 long and centred 100 ahead, the rail runs from 100 behind the car to 300 ahead,
        // so the car stays beside it for the whole test.
        rail.Transform.Position = new Vector3(7.05f, 0.5f, CarZ + 100f);
        rail.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 1f, 400f);
        // Going by way of lane 3 makes the final check telling: the car must come back one lane
        // from 4, not to lane 2 where it began.
        RunHost.Car.track = 3;
        host.RunSeconds(0.5f);
        RunHost.Car.track = 4;
        host.RunSeconds(2f);
        Assert.Equal(0f, RunHost.Manager.damage);
        Assert.Equal((0.05f, 2, 0.925f), camera.LastShake);
        Assert.Equal(3, RunHost.Car.track);
    }

    /// <summary>
    /// Builds a contact that no physics step produced. The contact point keeps the given position;
    /// only the other object is lifted by 100.
    /// </summary>
    static Contact FakeContact(string tag, Vector3 normal, Vector3 otherPosition)
    {
        // Far above the road: only its x matters, and it must not touch the car for real.
        var other = new SceneObject("other") { Tag = tag };
        other.Transform.Position = otherPosition + new Vector3(0, 100f, 0);
        var collider = other.AddComponent<BoxCollider>();
        var contact = new Contact { Collider = collider, Other = collider };
        contact.points.Add(new ContactPoint(otherPosition, normal, 0f));
        return contact;
    }

    /// <summary>
    /// At 0.79 the hit costs damage but leaves the car in lane 2. At 0.8 and at -0.85 it also moves
    /// to lane 3, so the size of the normal's x matters and not its sign.
    /// </summary>
    [Theory]
    [InlineData(0.79f, 0.1f, 2)]
    [InlineData(0.8f, 0.1f, 3)]
    [InlineData(-0.85f, 0.1f, 3)]
    public void A_police_hit_counts_as_side_only_from_a_normal_of_point_eight(float normalX, float damage, int lane)
    {
        using var host = RunHost.Start();
        var collisions = RunHost.Manager.carCollisions!;
        host.RunSeconds(1f);
        // One unit towards the lower lanes, so a shove away from the police car leads from lane 2
        // to lane 3.
        var at = RunHost.Manager.player!.Transform.Position + new Vector3(-1f, 0, 0);
        collisions.CallContactBegin(FakeContact("PoliceCar", new Vector3(normalX, 0, 0.5f), at));
        host.RunFrames(30);
        Assert.Equal(damage, RunHost.Manager.damage, 3);
        Assert.Equal(lane, RunHost.Car.track);
    }

    /// <summary>
    /// Each counted hit costs 0.1. A second hit after 0.1 s adds nothing, while one after 0.2 s
    /// brings the total to 0.2, so the cool-down ends between the two.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.2f, 0.2f)]
    public void Repeated_rear_hits_within_the_cool_down_count_once(float gap, float damage)
    {
        using var host = RunHost.Start();
        var collisions = RunHost.Manager.carCollisions!;
        host.RunSeconds(1f);
        var at = RunHost.Manager.player!.Transform.Position + new Vector3(0, 0, 3f);
        collisions.CallContactBegin(FakeContact("tyl", -Vector3.UnitZ, at));
        host.RunSeconds(gap);
        collisions.CallContactBegin(FakeContact("tyl", -Vector3.UnitZ, at));
        Assert.Equal(damage, RunHost.Manager.damage, 3);
    }

    [Fact]
    public void The_shield_grows_is_not_renewed_and_costs_one_when_it_runs_out()
    {
        using var host = RunHost.Start();
        GameSettings.shield = 2;
        var shield = RunHost.Manager._parametrs!.shield!;
        shield.TurnOn();
        Assert.True(shield.shieldOn);
        float full = shield.time;
        host.RunSeconds(1f);
        Assert.True(shield.Transform.LocalScale.X > 1f);
        shield.TurnOn();
        // A renewed shield would be back at its full time; one second less shows that the second
        // TurnOn changed nothing.
        Assert.Equal(full - 1f, shield.time, 1);
        Assert.Equal(2, GameSettings.shield);
        // Only about full - 1 seconds remain, so this outlasts the shield by roughly a second. The
        // count drops from 2 to 1 only then, not at TurnOn.
        host.RunSeconds(full);
        Assert.False(shield.shieldOn);
        Assert.False(shield.SceneObject.ActiveSelf);
        Assert.Equal(1, GameSettings.shield);
    }

    [Fact]
    public void No_shields_left_turns_nothing_on()
    {
        using var host = RunHost.Start();
        GameSettings.shield = 0;
        var shield = RunHost.Manager._parametrs!.shield!;
        shield.TurnOn();
        Assert.False(shield.shieldOn);
    }

    /// <summary>
    /// The limit itself gives no smoke: 0.7 stays clear and 0.71 smokes. Damage is set directly, so
    /// no collision is involved.
    /// </summary>
    [Theory]
    [InlineData(0.7f, false)]
    [InlineData(0.71f, true)]
    public void Smoke_shows_only_above_seven_tenths_damage(float damage, bool smoke)
    {
        using var host = RunHost.Start();
        RunHost.Manager.damage = damage;
        host.RunFrames(2);
        var smokeObject = RunHost.Manager.player!.GetComponent<Smoke>()!.smoke!;
        Assert.Equal(smoke, smokeObject.ActiveSelf);
    }
}
