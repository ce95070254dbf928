/*
 * Builds the game's code-made models and checks them as data, without drawing anything. Budgets
 * names each look with its draw limit, BuildLook turns the name into a builder call, and the first
 * test inspects every mesh that results. The other tests cover what the game needs from the
 * models: part names and positions, fittings on the garage cars, bodies that can be told apart,
 * chest colours, and shared materials that start afresh with a new host. A HeadlessHost has to be
 * alive wherever scene objects are made.
 */
using System.Numerics;
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Rendering;
using FourLanes.Game.Art;
using FourLanes.Game.Templates;
using FourLanes.Game.Templates.Looks;
using FourLanes.Game.Player;
using FourLanes.Game.Rewards;

namespace FourLanes.Game.Tests.Art;

public class LookTests
{
    /// <summary>
    /// Limits count draws, not triangles. A plain car reaches its 10 with four body meshes, four
    /// wheels, a plate and a shadow. Each name here must have a case in BuildLook.
    /// </summary>
    public static TheoryData<string, int> Budgets => new()
    {
        // Body, chrome, carbon, windows and four wheels; plate and shadow (Velka adds her wing and underglow).
        { "coupe", 10 }, { "muscle", 10 }, { "hatch", 10 }, { "velka", 12 }, { "police", 6 }, { "wreck", 4 },
        { "limo", 10 }, { "off-roader", 10 }, { "hot rod", 10 }, { "wedge", 10 }, { "grand tourer", 10 },
        { "box truck", 5 }, { "tractor", 6 }, { "trailer", 5 }, { "dropping trailer", 6 }, { "thief truck", 5 }, { "gold truck", 5 },
        { "helicopter", 5 }, { "plane", 4 }, { "missile", 3 }, { "aim point", 1 }, { "explosion", 2 },
        { "chest gold", 2 }, { "chest drum", 2 }, { "chest damage", 2 },
        { "road country", 6 }, { "road town", 6 }, { "road overpass", 6 }, { "hud", 8 },
    };

    /// <summary>
    /// The numbers passed along vary the variant from look to look, so the checks do not run on
    /// variant 0 alone. Five of the cars also name a rim style, which spreads the checks over
    /// different wheel meshes.
    /// </summary>
    static void BuildLook(string name, Transform root)
    {
        switch (name)
        {
            case "coupe": CarLook.Build(root, CarModel.Coupe, 0); break;
            case "muscle": CarLook.Build(root, CarModel.Muscle, 1); break;
            case "hatch": CarLook.Build(root, CarModel.Hatch, 2); break;
            case "limo": CarLook.Build(root, CarModel.Limo, 2, RimStyle.DeepDish); break;
            case "off-roader": CarLook.Build(root, CarModel.OffRoader, 3, RimStyle.StockSteel); break;
            case "hot rod": CarLook.Build(root, CarModel.HotRod, 4, RimStyle.Mesh); break;
            case "wedge": CarLook.Build(root, CarModel.Wedge, 5, RimStyle.BlackSplit); break;
            case "grand tourer": CarLook.Build(root, CarModel.GrandTourer, 6, RimStyle.GoldStar); break;
            case "velka": EscapeLook.Velka(root); break;
            case "police": PoliceLook.Build(root); break;
            case "wreck": WreckLook.Build(root); break;
            case "box truck": TruckLook.BoxTruck(root, 0); break;
            case "tractor": TruckLook.Tractor(root, 0); break;
            case "trailer": TruckLook.Trailer(root, 0); break;
            case "dropping trailer": TruckLook.DroppingTrailer(root); break;
            case "thief truck": EscapeLook.ThiefTruck(root); break;
            case "gold truck": EscapeLook.GoldTruck(root); break;
            case "helicopter": AircraftLook.Helicopter(root); break;
            case "plane": AircraftLook.Plane(root); break;
            case "missile": AircraftLook.Missile(root); break;
            case "aim point": AircraftLook.AimPoint(root); break;
            case "explosion": ExplosionLook.Build(root); break;
            case "chest gold": ChestLook.Build(root, ChestType.gold); break;
            case "chest drum": ChestLook.Build(root, ChestType.drum); break;
            case "chest damage": ChestLook.Build(root, ChestType.damage); break;
            case "road country": RoadLook.Build(root, RoadVariant.Country); break;
            case "road town": RoadLook.Build(root, RoadVariant.Town); break;
            case "road overpass": RoadLook.Build(root, RoadVariant.Overpass); break;
            // The panel and the star row share one root, so the limit of 8 covers both together.
            case "hud":
                HudLook.Panel(root, "Panel", new Vector2(4, 2));
                HudLook.StarRow(root);
                break;
            // A budget row without a builder fails here by name, instead of going on with an empty
            // template.
            default: throw new ArgumentException(name);
        }
    }

    [Theory]
    [MemberData(nameof(Budgets))]
    public void Every_look_builds_on_a_template_with_few_draws_and_outward_faces(string name, int maxDraws)
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate(name);
        BuildLook(name, template.Transform);

        int draws = LookParts.DrawCount(template);
        // The lower bound of 1 catches a builder that adds nothing, which a bare maximum would let
        // through.
        Assert.InRange(draws, 1, maxDraws);

        // Parts that are switched off are checked as well, because gameplay turns them on later.
        var renderers = template.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        foreach (var r in renderers)
        {
            Assert.NotNull(r.SharedMaterial);
            var mesh = r.Mesh!;
            Assert.True(mesh.TriangleCount > 0, r.SceneObject.Name + " has no triangles");
            // One colour per vertex: a shorter array would leave some vertices without one.
            Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
            for (int i = 0; i < mesh.Triangles.Length; i += 3)
            {
                var a = mesh.Vertices[mesh.Triangles[i]];
                // The cross product of two edges points to the side from which the corners run in
                // order. For corners (0,0,0), (1,0,0) and (0,1,0) it is (0,0,1), so a normal of
                // (0,0,1) gives a dot product of 1 and passes, while (0,0,-1) gives -1 and fails.
                // A triangle without area gives 0 and passes.
                var winding = Vector3.Cross(mesh.Vertices[mesh.Triangles[i + 1]] - a, mesh.Vertices[mesh.Triangles[i + 2]] - a);
                // Checked separately because an infinite vertex could still yield a positive dot
                // product below.
                Assert.True(float.IsFinite(winding.X) && float.IsFinite(winding.Y) && float.IsFinite(winding.Z));
                // Flat normals must agree with the winding, or the backend culls the lit side.
                Assert.True(Vector3.Dot(winding, mesh.Normals[mesh.Triangles[i]]) >= 0, $"{name}/{r.SceneObject.Name}: triangle {i / 3} is wound against its normal");
            }
        }

        // A copy of the template is a live look with the same draws.
        var copy = SceneObject.Instantiate(template);
        // Activated before counting, so that the copy is measured as it would stand in a running
        // scene.
        copy.SetActive(true);
        Assert.Equal(draws, LookParts.DrawCount(copy));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(CarModel.Coupe)]
    [InlineData(CarModel.Muscle)]
    [InlineData(CarModel.Hatch)]
    public void A_car_has_the_named_parts_gameplay_attaches_to(CarModel model)
    {
        using var host = new HeadlessHost();
        var car = SceneObject.CreateTemplate("Car");
        CarLook.Build(car.Transform, model, 3);

        // With nothing fitted, the spoiler option numbered 0 is the one switched on. A slash in a
        // name steps down to a child of that part.
        string[] shown = { "Body", "Cabin", "Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR", "Plate", "Shadow", "Collider", "SpoilerFront/SpoilerFront_0", "SpoilerRear/SpoilerRear_0" };
        // These have to exist but be off. A missing one fails too, since Find then returns null
        // and the next step throws.
        string[] hidden = { "NitroFlame", "Shield", "Smoke", "Neon", "SpoilerFront/SpoilerFront_1", "SpoilerRear/SpoilerRear_3" };
        foreach (var n in shown) Assert.True(car.Transform.Find(n)?.SceneObject.ActiveSelf, n);
        foreach (var n in hidden) Assert.False(car.Transform.Find(n)!.SceneObject.ActiveSelf, n);

        // Wheels sit at the corners, on the ground, left ones on the left.
        var shape = CarShapes.Of(model);
        var fl = car.Transform.Find("Wheel_FL")!;
        var rr = car.Transform.Find("Wheel_RR")!;
        // Left is negative X and forward is positive Z. Front left and rear right are opposite
        // corners, so this pair tests both signs on both axes.
        Assert.True(fl.LocalPosition.X < 0 && fl.LocalPosition.Z > 0);
        Assert.True(rr.LocalPosition.X > 0 && rr.LocalPosition.Z < 0);
        // A centre as high as the wheel's radius puts the tyre's lowest point at height 0. The 3
        // is the number of decimals compared.
        Assert.Equal(shape.WheelRadius, fl.LocalPosition.Y, 3);
        Assert.InRange(shape.Length, 3.8f, 4.7f);
        Assert.InRange(shape.Width, 1.8f, 2.1f);
    }

    [Fact]
    public void Every_garage_car_template_carries_its_fittings_and_bare_wheel_anchors()
    {
        using var host = new HeadlessHost();
        foreach (var stats in CarTemplates.Garage)
        {
            var car = CarTemplates.Car(stats);
            var paint = car.GetComponent<FourLanes.Game.Garage.CarPaintChange>()!;
            Assert.Single(paint.objectsToPaint_main);
            Assert.Equal(5, paint.objectsToPaint_spoilers.Length);
            Assert.Single(paint.objectsToPaint_chrom);
            Assert.Single(paint.objectsToPaint_carbon);
            Assert.NotNull(paint.window);
            var wheels = car.GetComponent<FourLanes.Game.Garage.AttachWheels>()!;
            Assert.Equal(4, wheels.wheelAnchors.Length);
            // The anchors carry no mesh of their own, as rims are attached to them later. A
            // renderer left here would draw a second wheel in the same place.
            foreach (var anchor in wheels.wheelAnchors) Assert.Null(anchor.SceneObject.GetComponent<MeshRenderer>());
            Assert.NotNull(car.GetComponent<FourLanes.Game.Garage.AttachNeon>()!.neon);
            Assert.NotNull(car.GetComponent<FourLanes.Game.Garage.AttachShadow>()!.shadow);
            Assert.Single(car.GetComponent<LicensePlate>()!.licensePlates);
            var parametrs = car.GetComponent<Parametrs>()!;
            // Both extras must start switched off, or a car that has not been given them would
            // show them.
            Assert.False(parametrs.likeASirON!.ActiveSelf);
            Assert.False(parametrs.toothON!.ActiveSelf);
            Assert.Equal(stats.Plate, parametrs.licensePlate);
            // Without rims fitted: body, chrome, carbon, windows, plate and shadow, and the shield
            // bubble, left on in the template so it hides itself when a car is made.
            Assert.Equal(7, LookParts.DrawCount(car));
        }
    }

    [Fact]
    public void The_new_garage_bodies_differ_at_a_glance_from_every_other_body()
    {
        // The garage models go in first and in order, so index i means the same car in this list
        // and in CarTemplates.Garage. The two traffic-only bodies follow at the end.
        var models = new List<CarModel>();
        foreach (var stats in CarTemplates.Garage) models.Add(stats.Model);
        models.Add(CarModel.Super);
        models.Add(CarModel.Sedan);
        // Starts at 2, so the first two garage cars are not tested against each other, but they
        // still serve as partners for the later ones.
        for (int i = 2; i < CarTemplates.Garage.Length; i++)
            for (int j = 0; j < models.Count; j++)
                if (i != j)
                {
                    var a = CarShapes.Of(models[i]);
                    var b = CarShapes.Of(models[j]);
                    // The largest of three gaps counts, so one clear difference is enough. Bodies
                    // 0.05 apart in length, 0.12 in height and 0 in floor differ by 0.12 and pass
                    // the limit of 0.1.
                    float differs = MathF.Max(MathF.Abs(a.Length - b.Length), MathF.Max(MathF.Abs(a.Height - b.Height), MathF.Abs(a.Floor - b.Floor)));
                    Assert.True(differs >= 0.1f, $"{models[i]} and {models[j]} share a silhouette");
                }
    }

    [Fact]
    public void Proportions_tell_a_car_from_a_truck_and_a_gold_chest_from_a_damage_chest()
    {
        using var host = new HeadlessHost();
        // Measures the main mesh alone, in its own space, so wheels, shadows and other parts do
        // not widen the result.
        Bounds Of(Action<Transform> build)
        {
            var t = SceneObject.CreateTemplate("look");
            build(t.Transform);
            var body = t.Transform.Find("Body") ?? t.Transform.Find("Chest")!;
            return body.SceneObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        }
        var car = Of(t => CarLook.Build(t, CarModel.Coupe, 0));
        var police = Of(t => PoliceLook.Build(t));
        var truck = Of(t => TruckLook.BoxTruck(t, 0));
        // The limit grows with the car: for a body 1.2 high it is 2.5 * 1.2 - 0.6 = 2.4.
        Assert.True(truck.Size.Y > 2.5f * car.Size.Y - 0.6f, "a truck stands far taller than a car");
        Assert.True(truck.Size.Z > 1.8f * police.Size.Z, "a truck is much longer than a police car");
        Assert.InRange(truck.Size.X, 2.3f, 2.7f);

        var gold = ChestLook.Mesh(ChestType.gold);
        var damage = ChestLook.Mesh(ChestType.damage);
        Assert.True(Hue(gold) > 30 && Hue(gold) < 60, "gold chests are golden");
        // Red lies on both sides of the point where the hue circle closes, so 350 and 10 both
        // count as red.
        Assert.True(Hue(damage) < 15 || Hue(damage) > 345, "damage chests are red");
        Assert.NotEqual(ArtMaterials.Chest.Emission, ArtMaterials.ChestGold.Emission);
    }

    /// <summary>Hue in degrees of the mesh's triangle-weighted mean colour.</summary>
    static float Hue(Mesh mesh)
    {
        // Sums are enough, with no division by the count, because a common factor cancels out in
        // the ratios below.
        float r = 0, g = 0, b = 0;
        foreach (var c in mesh.Colors) { r += c.R; g += c.G; b += c.B; }
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b));
        // A grey mean has no hue, and the division that follows would have a divisor at or near
        // zero.
        if (max - min < 1e-3f) return 0;
        // The strongest channel picks the sector: 0 for red, 2 for green, 4 for blue, in steps of
        // 60 degrees. Sums in the ratio 1, 0.8, 0.2 give (0.8 - 0.2) / 0.8 = 0.75, which is 45
        // degrees.
        float h = max == r ? (g - b) / (max - min) : max == g ? 2 + (b - r) / (max - min) : 4 + (r - g) / (max - min);
        h *= 60;
        // Reds that lean to blue come out negative: 1, 0, 0.1 gives -6, which becomes 354.
        return h < 0 ? h + 360 : h;
    }

    [Fact]
    public void Shared_art_is_built_once_and_rebuilt_after_a_process_reset()
    {
        using (new HeadlessHost())
        {
            Assert.Same(ArtMaterials.Chrome, ArtMaterials.Chrome);
            Assert.Same(ChestLook.Mesh(ChestType.gold), ChestLook.Mesh(ChestType.gold));
            // Spoils the shared material on purpose. Finding white under the next host shows that
            // it was built again and not carried over.
            ArtMaterials.Chrome.Color = Color.Red;
        }
        using (new HeadlessHost())
            Assert.Equal(Color.White, ArtMaterials.Chrome.Color);
    }
}
