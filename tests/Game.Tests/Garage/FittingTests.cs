/*
 * Checks how a car's paint, rims, spoilers, neon and shadow are fitted from stored choices, and
 * how they behave once the car exists. Most tests write choices into the store through the
 * callback of `Run`, let the host build the run, then read the components of `Player`; a few use
 * the menu host instead. Choices must be stored before the host starts, because the fitting under
 * test happens while the car is set up. The host, the manager and the containers are reached
 * through statics, so each test holds its host in a `using` for as long as it reads them.
 */
using FourLanes.Game.Art;
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Tests.Garage;

public class FittingTests
{
    /// <summary>
    /// Stores the car number first and then runs `stored`, both inside the callback that precedes
    /// the start, so the run is built with these choices already in place. Pass the same car number
    /// to the `GameSettings.save...` calls, since looks are stored per car.
    /// </summary>
    static HeadlessHost Run(int car, Action? stored = null) => RunHost.Start(before: () =>
    {
        GarageChoice.StoreCurrentCar(car);
        stored?.Invoke();
    });

    /// <summary>
    /// Looked up again on each use, so it follows the manager of the host now running. Read it
    /// after `Run`; the `!` does not check for null at run time.
    /// </summary>
    static SceneObject Player => RunHost.Manager.player!;

    /// <summary>
    /// Takes a child path such as "SpoilerRear/SpoilerRear_2". It returns the shared material, so
    /// tests can compare by reference with `Assert.Same` and prove that the very catalogue material
    /// is fitted, not a lookalike.
    /// </summary>
    static Material? MaterialOf(SceneObject car, string child) => car.Transform.Find(child)!.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial;

    [Fact]
    public void Rims_are_mirrored_on_the_right_scaled_at_the_front_and_sprung_front_and_rear()
    {
        using var host = Run(4);
        var wheels = Player.GetComponent<AttachWheels>()!;
        Assert.Equal(4, wheels._wheelObjects.Count);
        Assert.Equal(0.76f, wheels.frontWheelScale, 3);
        // Index order carries the position: 0 and 1 are the front pair, 2 and 3 the rear, and odd
        // numbers are on the right. Index 3 is therefore rear right, with scale `WheelScale` and a
        // negative X.
        for (int i = 0; i < 4; i++)
        {
            var rim = wheels._wheelObjects[i];
            bool front = i < 2, right = i % 2 == 1;
            float scale = wheels.WheelScale * (front ? wheels.frontWheelScale : 1f);
            // Mirroring is a negative X scale alone. Y stays positive, and the physics radius
            // below uses the unsigned scale, so a right rim rolls with the same radius as its left
            // partner.
            Assert.Equal(right ? -scale : scale, rim.Transform.LocalScale.X, 4);
            Assert.Equal(scale, rim.Transform.LocalScale.Y, 4);
            var physics = rim.GetComponent<WheelPhysics>()!;
            Assert.Equal(GarageTemplates.RimRadius * scale, physics.wheelRadius, 4);
            Assert.Equal(front ? (40f, 4f) : (52.5f, 5f), (physics.springStrength, physics.damping));
            Assert.Same(Player.Transform, rim.Transform.Parent);
            Assert.Equal(wheels.wheelAnchors[i].Position.X, rim.Transform.Position.X, 2);
        }
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Rims_are_rebuilt_once_for_the_last_choice_and_never_while_it_stands()
    {
        using var host = Run(0);
        var wheels = Player.GetComponent<AttachWheels>()!;
        var first = wheels._wheelObjects[0];
        host.RunFrames(5);
        Assert.Same(first, wheels._wheelObjects[0]);

        // Two choices in one frame: 2, then one step on to 3. The rebuild is seen after the next
        // frame, so it has to use the last choice and not the one in between.
        wheels.setFromIndex(2);
        wheels.setLoop(1);
        host.RunFrames(1);
        Assert.Equal(3, wheels._currentWheelSet);
        Assert.Equal("Rim Deep Dish", wheels._wheelObjects[0].Name);
        var rebuilt = wheels._wheelObjects[0];
        host.RunFrames(5);
        Assert.Same(rebuilt, wheels._wheelObjects[0]);
        // Counting wheels under the car, rather than in `_wheelObjects`, also catches rims of an
        // earlier set that were left attached after the rebuild.
        var rims = new List<WheelPhysics>();
        Player.GetComponentsInChildren(rims);
        Assert.Equal(4, rims.Count);
    }

    /// <summary>
    /// Two kinds of fallback are pinned here. Paint and neon drop to 0, so neon -2 gives 0 and not
    /// an index counted from the end. Rims and spoilers wrap by the length of their list: with
    /// seven rim sets -1 becomes 6 and 9 becomes 2, with three front spoilers -1 becomes 2, and
    /// with four rear ones 5 becomes 1.
    /// </summary>
    [Theory]
    [InlineData("paint", 99, 0)]
    [InlineData("paint", -1, 0)]
    [InlineData("neon", 7, 0)]
    [InlineData("neon", -2, 0)]
    [InlineData("rims", -1, 6)]
    [InlineData("rims", 9, 2)]
    [InlineData("front", -1, 2)]
    [InlineData("rear", 5, 1)]
    public void Stored_indexes_outside_the_lists_fall_back_and_the_car_still_runs(string part, int stored, int shown)
    {
        using var host = Run(1, () =>
        {
            if (part == "paint") GameSettings.saveCarpaint(1, stored);
            if (part == "neon") GameSettings.saveNeon(1, stored);
            if (part == "rims") GameSettings.saveRims(1, stored);
            if (part == "front") GameSettings.saveFrontSpoiler(1, stored);
            if (part == "rear") GameSettings.saveRearSpoiler(1, stored);
        });
        int now = part switch
        {
            "paint" => Player.GetComponent<CarPaintChange>()!.MaterialId,
            "neon" => Player.GetComponent<AttachNeon>()!.MaterialId,
            "rims" => Player.GetComponent<AttachWheels>()!._currentWheelSet,
            "front" => Player.GetComponent<AttachSpoiler>()!.frontSpoiler,
            _ => Player.GetComponent<AttachSpoiler>()!.rearSpoiler,
        };
        Assert.Equal(shown, now);
        Assert.True(RunHost.Manager.IsAlive);
    }

    /// <summary>
    /// A car number beyond the catalogue selects car 0 instead of failing, and both the built car
    /// and the current catalogue entry have to agree on it.
    /// </summary>
    [Fact]
    public void A_stored_car_outside_the_catalogue_means_the_first_car()
    {
        using var host = RunHost.Start(before: () => GarageChoice.StoreCurrentCar(42));
        Assert.Equal("ROCKY", Player.GetComponent<Parametrs>()!.name);
        Assert.Equal(0, CarPrefabsContainer.instance!.id);
    }

    [Fact]
    public void Stepping_wraps_at_both_ends_and_set_valid_walks_back_to_an_owned_item()
    {
        // The raw key strings pin the store format that existing saves depend on. Paint and
        // spoiler keys contain the car number, while neon and rim keys do not, so those two are
        // owned for the whole garage.
        using var host = Run(0, () =>
        {
            Prefs.SetInt("CarpaintPossesion0index2", 1);
            Prefs.SetInt("NeonPossesion3", 1);
            Prefs.SetInt("WheelsPossesion1", 1);
            Prefs.SetInt("SpoilerPossesion0 RearSpoiler 1", 1);
        });
        var paint = Player.GetComponent<CarPaintChange>()!;
        // Paint 0 steps back in a loop to 10, the last one. A step of 5 from there lands on 0 and
        // does not carry the remainder, which would give 4. Plain `setPrevious` then stays at 0.
        Assert.Equal(10, paint.setPreviousLoop());
        Assert.Equal(0, paint.setNext(5));
        Assert.Equal(0, paint.setPrevious());
        paint.setFromIndex(6);
        // From 6 the walk goes down through 5, 4 and 3, which have no key, and stops at 2.
        Assert.Equal(2, paint.setValid());

        var neon = Player.GetComponent<AttachNeon>()!;
        // Unlike the paint, neon wraps with plain `setPrevious`, from 0 to 6.
        Assert.Equal(6, neon.setPrevious());
        Assert.Equal(0, neon.setLoop());
        neon.setFromIndex(5);
        Assert.Equal(3, neon.setValid());

        var wheels = Player.GetComponent<AttachWheels>()!;
        Assert.Equal(6, wheels.setPreviousLoop(1));
        // Rims do carry the remainder: 6 plus 2 is 8, which wraps over seven sets to 1.
        Assert.Equal(1, wheels.setLoop(2));
        wheels.setFromIndex(5);
        Assert.Equal(1, wheels.setValid());

        var spoiler = Player.GetComponent<AttachSpoiler>()!;
        spoiler.setFromIndexRearSpoiler(3);
        Assert.Equal(0, spoiler.setNextRearSpoiler());
        spoiler.setFromIndexRearSpoiler(3);
        Assert.Equal(1, spoiler.setValidRear());
        Assert.Equal("Ducktail", spoiler.nameRearSpoiler());
        spoiler.setFromIndexFrontSpoiler(2);
        // No front spoiler has been given a key, so the walk from 2 ends at 0, the floor that
        // needs no purchase.
        Assert.Equal(0, spoiler.setValidFront());
        for (int i = 0; i < spoiler.rearSpoilers.Length; i++) Assert.Equal(i == 1, spoiler.rearSpoilers[i].ActiveSelf);
    }

    [Fact]
    public void The_last_bought_spoiler_shows_unless_a_choice_was_fitted_first()
    {
        // Only the last-bought marker is stored, with no saved choice for car 1, so the spoiler
        // has to come from this key.
        using var host = CatalogueHost.Menu(before: () => Prefs.SetInt("SpoilerActive1 RearSpoiler", 3));
        var bare = CatalogueHost.Show(host, 1).GetComponent<AttachSpoiler>()!;
        Assert.Equal(3, bare.rearSpoiler);
        Assert.True(bare.rearSpoilers[3].ActiveSelf);

        // Instantiated directly so that a choice can be set before a frame has run. The two frames
        // afterwards give the component the chance to read the stored 3, which must not replace
        // the 1 already fitted.
        var fitted = SceneObject.Instantiate(CatalogueHost.Cars.TemplateAt(1)!).GetComponent<AttachSpoiler>()!;
        fitted.setFromIndexRearSpoiler(1);
        host.RunFrames(2);
        Assert.Equal(1, fitted.rearSpoiler);
        for (int i = 0; i < fitted.rearSpoilers.Length; i++) Assert.Equal(i == 1, fitted.rearSpoilers[i].ActiveSelf);
    }

    [Fact]
    public void Neon_and_shadow_lie_flat_under_a_pitching_rolling_car_and_follow_its_heading_only()
    {
        using var host = Run(3, () => GameSettings.saveNeon(3, 2));
        var car = Player;
        var neon = car.GetComponent<AttachNeon>()!.neon!;
        var shadow = car.GetComponent<AttachShadow>()!.shadow!;
        Assert.True(neon.ActiveSelf);
        // The stored neon index is one ahead of the material index: choice 2 uses `Neon(1)`.
        Assert.Same(ArtMaterials.Neon(1), car.Transform.Find("Neon/NeonGlow")!.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Equal((AttachNeon.RunNeonY, AttachNeon.RunShadowY), (car.GetComponent<AttachNeon>()!.neonY, car.GetComponent<AttachShadow>()!.shadowY));

        var body = car.GetComponent<PhysicsBody>()!;
        // Kinematic, so that physics does not alter the pose set by hand before it is measured.
        body.IsKinematic = true;
        car.Transform.Position = new Vector3(1.25f, 1.5f, 80f);
        car.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, -0.25f);
        host.RunFrames(1);

        // Guards the test itself, as flat planes under a level car would prove nothing. Pitch 0.3
        // and roll -0.25 give an up Y of about 0.955 * 0.969 = 0.93.
        Assert.True(car.Transform.Up.Y < 0.95f, "the car is tilted");
        // Heading is the yaw of the forward vector projected on the ground, which leaves pitch and
        // roll out.
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(car.Transform.Forward.X, car.Transform.Forward.Z));
        foreach (var plane in new[] { neon, shadow })
        {
            Assert.Equal(1f, plane.Transform.Up.Y, 4);
            // A quaternion and its negative are the same rotation, hence the absolute value of the
            // dot product.
            Assert.Equal(1f, MathF.Abs(Quaternion.Dot(heading, plane.Transform.Rotation)), 4);
            // The planes grow with the height of the car: at Y 1.5 the expected size is 1.5 plus
            // `PlaneScale`, in world scale.
            float size = car.Transform.Position.Y + CarLook.PlaneScale;
            Assert.Equal(size, plane.Transform.LossyScale.X, 3);
            Assert.Equal(size, plane.Transform.LossyScale.Z, 3);
        }
        // The shadow height is checked in world space and the neon height in local space, so the
        // two constants are not interchangeable.
        Assert.Equal(AttachNeon.RunShadowY, shadow.Transform.Position.Y, 4);
        Assert.Equal(AttachNeon.RunNeonY, neon.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void In_the_menu_the_planes_take_the_menu_heights()
    {
        using var host = CatalogueHost.Menu();
        var car = CatalogueHost.Show(host, 0);
        Assert.Equal(AttachNeon.MenuNeonY, car.GetComponent<AttachNeon>()!.neonY);
        Assert.Equal(AttachNeon.MenuShadowY, car.GetComponent<AttachShadow>()!.shadowY);
        Assert.Equal(AttachNeon.MenuShadowY, car.GetComponent<AttachShadow>()!.shadow!.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_run_fits_the_stored_look_of_the_chosen_car()
    {
        using var host = Run(4, () =>
        {
            GameSettings.saveCarpaint(4, 8);
            GameSettings.saveRims(4, 2);
            GameSettings.saveRearSpoiler(4, 2);
            GameSettings.saveFrontSpoiler(4, 1);
            GameSettings.saveNeon(4, 2);
        });
        var car = Player;
        Assert.Equal("RASTY", car.GetComponent<Parametrs>()!.name);
        // Paint 8 of car 4 changes more than the body: chrome turns to gold trim and the spoilers
        // take their own material from the paint entry, while the cabin keeps its glass.
        var gold = CarpaintsContainers.instance!.PaintsOf(4)![8];
        Assert.Same(gold.material, MaterialOf(car, "Body"));
        Assert.Same(ArtMaterials.GoldTrim, MaterialOf(car, CarLook.Chrome));
        Assert.Same(ArtMaterials.Carbon, MaterialOf(car, CarLook.Carbon));
        Assert.Same(ArtMaterials.Glass, MaterialOf(car, "Cabin"));
        Assert.Same(gold.spoilers, MaterialOf(car, "SpoilerRear/SpoilerRear_2"));
        Assert.True(car.Transform.Find("SpoilerRear/SpoilerRear_2")!.SceneObject.ActiveSelf);
        Assert.True(car.Transform.Find("SpoilerFront/SpoilerFront_1")!.SceneObject.ActiveSelf);
        Assert.Equal("Rim Mesh", car.GetComponent<AttachWheels>()!._wheelObjects[0].Name);
        Assert.True(car.GetComponent<AttachNeon>()!.neon!.ActiveSelf);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Resistance depends on car and paint together: paint 8 gives 3 on car 1 but 2 on car 4. Chest
    /// damage is the base divided by it, so 0.6 becomes 0.3 at resistance 2 and 0.15 at 4. The base
    /// is set before the start, with the paint.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 9, 2)]
    [InlineData(0, 10, 3)]
    [InlineData(1, 8, 3)]
    [InlineData(1, 9, 4)]
    [InlineData(2, 10, 4)]
    [InlineData(3, 8, 4)]
    [InlineData(4, 8, 2)]
    [InlineData(6, 8, 3)]
    public void Armour_paints_raise_the_damage_resistance_and_soften_the_chests(int car, int paint, int resistance)
    {
        using var host = Run(car, () =>
        {
            GameSettings.saveCarpaint(car, paint);
            ResourcesManager.SkullboxDMGProperty = 0.6f;
        });
        Assert.Equal(resistance, Player.GetComponent<Parametrs>()!.damageResistance);
        Assert.Equal(0.6f / resistance, Player.GetComponent<CarCollisions>()!.chestDamage, 4);
    }

    [Fact]
    public void Ghost_mode_swaps_every_paint_group_and_the_rims_and_gives_them_back_after_30_seconds()
    {
        using var host = Run(0, () => GameSettings.saveCarpaint(0, 3));
        var car = Player;
        var paints = CarpaintsContainers.instance!.PaintsOf(0)![3];
        var wheels = car.GetComponent<AttachWheels>()!;
        car.GetComponent<Parametrs>()!.TurnOnWidmo();
        // The spoilers listed are addressed by index although no spoiler choice was stored, so the
        // swap has to reach the spoiler objects themselves and not just a stored selection.
        string[] groups = { "Body", CarLook.Chrome, CarLook.Carbon, "Cabin", "SpoilerRear/SpoilerRear_3", "SpoilerFront/SpoilerFront_1" };
        foreach (var g in groups) Assert.Same(ArtMaterials.Widmo, MaterialOf(car, g));
        // Read with no frame in between, so the ghost rims must be fitted within `TurnOnWidmo`
        // itself. The three frames that follow check that the per-frame update does not put the
        // stored rims back.
        Assert.Equal("Rim Phantom", wheels._wheelObjects[0].Name);
        host.RunFrames(3);
        Assert.Equal("Rim Phantom", wheels._wheelObjects[3].Name);

        // 31 seconds passes the 30-second limit with a margin. The materials are then compared
        // with the entry of stored paint 3, so a return to the factory paint would fail.
        host.RunSeconds(31f);
        Assert.Same(paints.material, MaterialOf(car, "Body"));
        Assert.Same(paints.chrom, MaterialOf(car, CarLook.Chrome));
        Assert.Same(ArtMaterials.Glass, MaterialOf(car, "Cabin"));
        Assert.Same(paints.spoilers, MaterialOf(car, "SpoilerRear/SpoilerRear_3"));
        Assert.Equal("Rim Stock Steel", wheels._wheelObjects[0].Name);
    }
}
