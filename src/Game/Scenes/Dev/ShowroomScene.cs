/*
 * Builds a static exhibition out of the game's look builders, so that models and their draw counts
 * can be compared in one view. Rows supplies the exhibits as labelled delegates, and Build runs
 * each one under its own turntable stand while collecting a bounding box per row and a pending
 * caption per stand. Frame reduces the boxes to one target, AddCamera places the camera to fit it,
 * and the captions come after that because each is turned towards the camera's final position. The
 * per-row arrays are indexed in step with the rows that Rows returns.
 */
using FourLanes.Game.Scenes.Parts;
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Dev;

/// <summary>
/// Development scene "showroom": every look of the game side by side on turntables, in rows
/// (small things, the garage cars, trucks and chase cars, aircraft) standing on the three road segment variants, under a
/// camera that frames them all. Each exhibit's object is named "name (N draws)", and the list
/// goes to the log. Setting FOURLANES_SHOWROOM_ROW to a row number frames that row alone.
/// </summary>
public static class ShowroomScene
{
    public const string Name = "showroom";

    /// <summary>One exhibit: its label and the builder that hangs its look under a root.</summary>
    readonly record struct Exhibit(string Label, Action<Transform> Build, float Width);

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        // The delegates are only created here; no exhibit is built until its stand exists and
        // e.Build is called on it.
        var rows = Rows();
        var hall = new SceneObject("Showroom");
        for (int r = 0; r < RoadVariants; r++)
        {
            var road = new SceneObject("Road " + (RoadVariant)r, hall.Transform);
            road.Transform.LocalPosition = new Vector3(0, 0, r * RoadLook.SegmentLength);
            RoadLook.Build(road.Transform, (RoadVariant)r);
            Log.Info("showroom: road " + (RoadVariant)r + " — " + LookParts.DrawCount(road) + " draws");
        }
        var rowBounds = new List<Bounds>();
        var labels = new List<(SceneObject Stand, string Text, float Size)>();
        // Rows recede along +z, each starting where the depth of the one before ends: 4, then 4 +
        // 5 = 9, 9 + 9 = 18 and 18 + 16 = 34.
        float z = 4f;
        for (int r = 0; r < rows.Length; r++)
        {
            var row = rows[r];
            float depth = RowDepth[r];
            float total = 0;
            foreach (var e in row) total += e.Width;
            // Centres the row on x = 0. The first row's widths add up to 30.8, so it starts at
            // -15.4 and its first stand, 2.2 wide, is centred at -14.3.
            float x = -total * 0.5f;
            // Starts as an empty box on the centre line. Encapsulate's result has to be assigned
            // back, as it is below, for the box to grow.
            var bounds = new Bounds(new Vector3(0, 0, z), default);
            for (int i = 0; i < row.Length; i++)
            {
                var e = row[i];
                var stand = new SceneObject(e.Label, hall.Transform);
                stand.Transform.LocalPosition = new Vector3(x + e.Width * 0.5f, RowHeight[r], z);
                var turntable = stand.AddComponent<Turntable>();
                // Offsets each turntable from its neighbour by a fixed step that starts again at
                // zero in every row.
                turntable.Phase = i * 0.13f;
                e.Build(stand.Transform);
                // Counted once the look is hung and before any caption exists, so the figure
                // covers the exhibit alone. The stand carries the bare label until this number is
                // known.
                int draws = LookParts.DrawCount(stand);
                stand.Name = e.Label + " (" + draws + " draws)";
                Log.Info("showroom: " + stand.Name);
                labels.Add((stand, e.Label + "\n" + draws + (draws == 1 ? " draw" : " draws"), LabelSize[r]));
                // The box comes from the declared width and the row's depth, not from the built
                // meshes, so an exhibit larger than its Width can reach outside the framed area.
                bounds = bounds.Encapsulate(new Bounds(stand.Transform.LocalPosition + new Vector3(0, 1.5f, 0), new Vector3(e.Width * 0.5f, 1.5f, depth * 0.5f)));
                x += e.Width;
            }
            rowBounds.Add(bounds);
            z += depth;
        }
        var camera = AddCamera(Frame(rowBounds));
        foreach (var (stand, text, size) in labels) AddLabel(hall.Transform, stand, text, size, camera);
        AddSun();
    }

    /// <summary>A caption above the exhibit, turned to the camera; it does not ride the turntable.</summary>
    static void AddLabel(Transform hall, SceneObject stand, string text, float size, Vector3 camera)
    {
        // Starting from the stand's own height gives the caption a sensible place even when the
        // look has no mesh renderers.
        float top = stand.Transform.Position.Y;
        var renderers = new List<MeshRenderer>();
        stand.GetComponentsInChildren(renderers);
        foreach (var r in renderers) top = MathF.Max(top, r.WorldBounds.Max.Y);
        var label = new SceneObject("Label", hall);
        // The gap above the exhibit grows with the text: a size of 0.5 leaves 0.5 * 1.2 + 0.3 =
        // 0.9 units.
        label.Transform.Position = new Vector3(stand.Transform.Position.X, top + size * 1.2f + 0.3f, stand.Transform.Position.Z);
        // Forward points from the camera to the caption, that is away from the viewer, so the text
        // faces the camera instead of showing its mirrored back.
        label.Transform.Rotation = Rotations.LookRotation(label.Transform.Position - camera, Vector3.UnitY);
        var mesh = label.AddComponent<TextMesh>();
        mesh.CharacterSize = size;
        mesh.Anchor = TextAnchor.LowerCenter;
        mesh.Alignment = TextAlignment.Center;
        mesh.Color = new Color(0.1f, 0.12f, 0.18f);
        mesh.SetText(text);
    }

    static void AddSun()
    {
        var sun = new SceneObject("Sun");
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 1.05f;
        sun.Transform.LocalEulerAngles = new Vector3(50, 30, 0);
        RenderSettings.Ambient = new Color(0.42f, 0.45f, 0.52f);
    }

    /// <summary>
    /// Each index below this is cast to RoadVariant, so the count must match the values that enum
    /// defines.
    /// </summary>
    const int RoadVariants = 3;
    /// <summary>
    /// This array and the two after it need an entry for each row in Rows; an extra row without one
    /// would fail with an index error in Build.
    /// </summary>
    static readonly float[] RowDepth = { 5f, 9f, 16f, 26f };
    static readonly float[] RowHeight = { 0f, 0f, 0f, 4f };
    static readonly float[] LabelSize = { 0.32f, 0.5f, 0.8f, 1.1f };

    static Exhibit[][] Rows() => new[]
    {
        new Exhibit[]
        {
            new("Chest gold", t => ChestLook.Build(t, ChestType.gold), 2.2f),
            new("Chest boost", t => ChestLook.Build(t, ChestType.boost), 2.2f),
            new("Chest health", t => ChestLook.Build(t, ChestType.health), 2.2f),
            new("Chest MB", t => ChestLook.Build(t, ChestType.MB), 2.2f),
            new("Chest damage", t => ChestLook.Build(t, ChestType.damage), 2.2f),
            new("Chest explosive", t => ChestLook.Build(t, ChestType.explosive), 2.2f),
            new("Chest damage_air", t => ChestLook.Build(t, ChestType.damage_air), 2.2f),
            new("Chest damage_crane", t => ChestLook.Build(t, ChestType.damage_crane), 2.2f),
            new("Chest drum", t => ChestLook.Build(t, ChestType.drum), 2.2f),
            new("Plate", t => PlateLook.Build(t, 1, 0).Transform.LocalPosition = new Vector3(0, 0.5f, 0), 1.6f),
            new("Gold pack", t => StoreBuilder.GoldPack(t, 25000, 99), 2.4f),
            new("Missile", t => AircraftLook.Missile(t).Transform.LocalPosition = new Vector3(0, 0.8f, 0), 3f),
            new("Explosion", t => ExplosionLook.Build(t).Transform.LocalScale = new Vector3(2, 2, 2), 4f),
        },
        new Exhibit[]
        {
            new("ROCKY", t => CarLook.Build(t, CarModel.Coupe, 0, RimStyle.FiveSpoke), 5f),
            new("OMERTA", t => CarLook.Build(t, CarModel.Muscle, 1, RimStyle.Mesh), 5f),
            new("LIMO", t => CarLook.Build(t, CarModel.Limo, 2, RimStyle.DeepDish), 6.4f),
            new("RHINOCER", t => CarLook.Build(t, CarModel.OffRoader, 3, RimStyle.StockSteel), 5f),
            new("RASTY", t => CarLook.Build(t, CarModel.HotRod, 4, RimStyle.BlackSplit), 5f),
            new("EXTERMO", t => CarLook.Build(t, CarModel.Wedge, 5, RimStyle.Turbine), 5f),
            new("ASTON VOLDEN", t => CarLook.Build(t, CarModel.GrandTourer, 6, RimStyle.GoldStar), 5f),
        },
        new Exhibit[]
        {
            new("Box truck", t => TruckLook.BoxTruck(t, 1), 9f),
            new("Tractor + trailer", t => Semi(t, dropping: false), 14f),
            new("Tractor + dropping trailer", t => Semi(t, dropping: true), 14f),
            new("Thief truck", t => EscapeLook.ThiefTruck(t), 9f),
            new("Gold truck", t => EscapeLook.GoldTruck(t), 9f),
            new("Velka", t => EscapeLook.Velka(t), 5.2f),
            new("Police", Police, 5.2f),
            new("Wreck", t => WreckLook.Build(t), 5.2f),
        },
        new Exhibit[]
        {
            new("Helicopter", t => AircraftLook.Helicopter(t), 14f),
            new("Plane", t => AircraftLook.Plane(t), 26f),
            new("HUD", Hud, 8f),
        },
    };

    static void Semi(Transform root, bool dropping)
    {
        // The trailer rides as the tractor's child, its kingpin on the tractor's hitch.
        var tractor = LookParts.Empty(root, "Tractor", new Vector3(0, 0, 5f));
        TruckLook.Tractor(tractor.Transform, dropping ? 0 : 2);
        var hitch = tractor.Transform.Find(LookNames.Hitch)!;
        // Hitch and kingpin are subtracted in the tractor's local space, which puts the trailer's
        // kingpin exactly on the hitch. The tractor must be built first, since the hitch is looked
        // up among its children.
        var trailer = LookParts.Empty(tractor.Transform, LookNames.Trailer, hitch.LocalPosition - TruckLook.TrailerKingpin);
        if (dropping) TruckLook.DroppingTrailer(trailer.Transform);
        else TruckLook.Trailer(trailer.Transform, 1);
    }

    static void Hud(Transform root)
    {
        var board = LookParts.Empty(root, "Board", new Vector3(0, 2.5f, 0));
        board.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        HudLook.Panel(board.Transform, "Panel", new Vector2(6f, 3.4f));
        var button = HudLook.Button(board.Transform, "Button", new Vector2(2.4f, 0.8f));
        // The small z offset keeps the button, and likewise the stars, out of the panel's own
        // plane, where they would compete with it for depth.
        button.Transform.LocalPosition = new Vector3(0, -0.9f, -0.01f);
        var stars = HudLook.StarRow(board.Transform);
        stars.Transform.LocalPosition = new Vector3(0, 0.8f, -0.01f);
        var renderers = new List<MeshRenderer>();
        stars.GetComponentsInChildren(renderers);
        // Lights the first three stars in the order the renderers are returned and leaves the rest
        // unlit, so both states are on show.
        for (int i = 0; i < renderers.Count; i++) HudLook.SetStar(renderers[i], i < 3);
    }

    static Bounds Frame(List<Bounds> rows)
    {
        var pick = Environment.GetEnvironmentVariable("FOURLANES_SHOWROOM_ROW");
        // Row numbers count from zero: "2" frames the trucks and chase cars. An unset variable,
        // text that is not a number or an index out of range such as "4" falls through to framing
        // everything.
        if (int.TryParse(pick, out int only) && only >= 0 && only < rows.Count) return rows[only];
        // Seeding with the first row avoids stretching the box to an unrelated origin, but
        // requires at least one row. Adding that row again in the loop changes nothing.
        var all = rows[0];
        foreach (var b in rows) all = all.Encapsulate(b);
        return all;
    }

    static Vector3 AddCamera(Bounds target)
    {
        var camera = new SceneObject("Camera");
        var cam = camera.AddComponent<Camera>();
        cam.IsMain = true;
        cam.FieldOfView = 40f;
        cam.Far = 600f;
        cam.Background = new Color(0.55f, 0.74f, 0.92f);
        // From behind and above, as the gameplay camera sees the road, far enough to fit the widest side.
        var direction = Vector3.Normalize(new Vector3(0, 0.62f, -1f));
        float halfWidth = target.Extents.X, halfDepth = target.Extents.Z;
        float aspect = 16f / 9f;
        float tan = MathF.Tan(cam.FieldOfView * 0.5f * MathF.PI / 180f);
        // Takes the larger of the distances needed for width and for height, adds 8% of margin,
        // then backs off by half the half-depth for the nearer exhibits. With a 40 degree field
        // tan is about 0.364, so a half-width of 35.3 needs 35.3 / (0.364 * 16 / 9), about 54.6
        // units, before the margin. Depth counts at 0.6 because the slanted view foreshortens it.
        // A window narrower than 16:9 can cut off the sides.
        float distance = MathF.Max(halfWidth / (tan * aspect), (halfDepth * 0.6f + target.Extents.Y) / tan) * 1.08f + halfDepth * 0.5f;
        camera.Transform.Position = target.Center + direction * distance;
        camera.Transform.LookAt(target.Center);
        // Handed back so that Build can turn the captions towards it.
        return camera.Transform.Position;
    }

    /// <summary>The police car's look with its light bar flashing, as on the road.</summary>
    static void Police(Transform t)
    {
        PoliceLook.Build(t);
        // Runs after the look is built, so the object it receives already carries the police car's
        // parts.
        TrafficTemplates.FlashLights(t.SceneObject);
    }
}
