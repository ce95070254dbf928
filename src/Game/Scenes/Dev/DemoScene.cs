/*
 * Build sets the fog and light first, then makes each part of the scene in code from boxes, planes
 * and plain materials. Motion comes from behaviours it attaches: DemoTraffic gets the vehicles
 * with their speeds, DemoBend sways the world and DemoHud lays out the text. The road and traffic
 * share RoadStart and StretchLength, so change those with both in mind. Two cameras split the
 * picture by layer: the main one leaves out HudLayer and the HUD one draws nothing else.
 */
namespace FourLanes.Game.Scenes.Dev;

/// <summary>
/// A showcase of the engine in a window: a bent four-lane road with 300 vehicles of five kinds
/// driving along it, street lamps, exhaust smoke, sunlight and fog, seen by a camera behind and
/// above, with an orthographic HUD on its own layer.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";
    public const int HudLayer = GameLayers.Hud;
    public const int VehicleCount = 300;

    const float RoadStart = -20f;
    const float StretchLength = 600f;
    /// <summary>
    /// Matches the first three entries of rows in BuildTraffic by index. The main camera looks
    /// toward positive z, so negative speeds are oncoming traffic.
    /// </summary>
    static readonly float[] LaneSpeeds = { -17f, -13f, 16f };

    public static void Build(Scene scene)
    {
        Layers.SetName(HudLayer, "HUD");
        var sky = new Color(0.62f, 0.73f, 0.86f);
        RenderSettings.Ambient = new Color(0.42f, 0.45f, 0.52f);
        RenderSettings.Fog = true;
        // The same colour as the main camera's background, so the road melts into the sky; fog
        // ends at 420, well before the road does at z = 640.
        RenderSettings.FogColor = sky;
        RenderSettings.FogStart = 60f;
        RenderSettings.FogEnd = 420f;

        BuildCameras(sky);
        BuildLight();
        BuildRoad();
        BuildTraffic();
        BuildLamps();
        BuildPlayerCar();
        BuildHud();
        new SceneObject("Bend").AddComponent<DemoBend>();
    }

    static void BuildCameras(Color sky)
    {
        var main = new SceneObject("Main Camera").AddComponent<Camera>();
        main.IsMain = true;
        main.FieldOfView = 55f;
        main.Near = 0.3f;
        main.Far = 1000f;
        main.Background = sky;
        main.CullingMask = Layers.Everything & ~(1 << HudLayer);
        // Shares x = 1.25 with the player's car and with the look-at point, so the view runs
        // straight down that lane.
        main.Transform.Position = new Vector3(1.25f, 5f, -2f);
        main.Transform.LookAt(new Vector3(1.25f, 0.5f, 40f));
    }

    static void BuildLight()
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = new Color(1f, 0.96f, 0.88f);
        sun.Intensity = 0.9f;
        sun.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(0.45f, -1f, 0.6f)));
    }

    static void BuildRoad()
    {
        // The extra 60 carries the road past the traffic's stretch: 660 long and centred on 310,
        // it runs from -20 to 640.
        float length = StretchLength + 60f;
        float centre = RoadStart + length * 0.5f;
        Place("Road", MeshFactory.Plane(10f, length, 4, 280), Lit("asphalt", new Color(0.21f, 0.22f, 0.25f), gloss: 0.15f),
            new Vector3(0, 0, centre));
        // Slightly lower than the road because it passes beneath it; at equal height the two
        // surfaces would flicker.
        Place("Verge", MeshFactory.Plane(120f, length, 12, 280), Lit("grass", new Color(0.30f, 0.52f, 0.26f)),
            new Vector3(0, -0.05f, centre));

        // Collected and merged into one mesh, so the 83 steps of six boxes need one renderer and
        // not 498.
        var parts = new List<(Mesh, Matrix4x4, Color32)>();
        // Three units of paint in every eight leave gaps of five, while the edge boxes are as long
        // as the step and join into solid lines.
        var dash = MeshFactory.Box(new Vector3(0.15f, 0.02f, 3f));
        var edge = MeshFactory.Box(new Vector3(0.2f, 0.02f, 8f));
        var white = new Color32(235, 235, 230);
        var yellow = new Color32(240, 196, 40);
        for (float z = RoadStart; z < RoadStart + length; z += 8f)
        {
            parts.Add((dash, Matrix4x4.CreateTranslation(-2.5f, 0.01f, z), white));
            parts.Add((dash, Matrix4x4.CreateTranslation(2.5f, 0.01f, z), white));
            // Each strip is 0.2 wide and centred 0.15 from the middle, which leaves a 0.1 gap
            // between the two yellow lines.
            parts.Add((edge, Matrix4x4.CreateTranslation(-0.15f, 0.01f, z + 4f), yellow));
            parts.Add((edge, Matrix4x4.CreateTranslation(0.15f, 0.01f, z + 4f), yellow));
            parts.Add((edge, Matrix4x4.CreateTranslation(-4.9f, 0.01f, z + 4f), white));
            parts.Add((edge, Matrix4x4.CreateTranslation(4.9f, 0.01f, z + 4f), white));
        }
        Place("Lane Markings", MeshFactory.Merge("markings", parts), Lit("paint", Color.White), Vector3.Zero);
    }

    static void BuildTraffic()
    {
        var kinds = new (Mesh Mesh, Material Material)[]
        {
            (MeshFactory.Box(new Vector3(1.8f, 1.3f, 4f)), Lit("car red", new Color(0.80f, 0.12f, 0.10f), gloss: 0.7f)),
            (MeshFactory.Box(new Vector3(1.8f, 1.3f, 4.2f)), Lit("car blue", new Color(0.15f, 0.30f, 0.75f), gloss: 0.7f)),
            (MeshFactory.Box(new Vector3(2f, 2.2f, 5f)), Lit("van", new Color(0.92f, 0.92f, 0.90f), gloss: 0.3f)),
            (MeshFactory.Box(new Vector3(2.4f, 3f, 7.5f)), Lit("truck", new Color(0.95f, 0.55f, 0.12f), gloss: 0.2f)),
            (MeshFactory.Box(new Vector3(1.8f, 1.4f, 4.4f)), Lit("taxi", new Color(0.98f, 0.80f, 0.10f), gloss: 0.6f)),
        };
        // A fixed seed gives the same vehicles in the same places on each run.
        var random = new RandomSource(7);
        var vehicles = new Transform[VehicleCount];
        var speeds = new float[VehicleCount];
        // Three driving lanes (the player's lane is kept clear) and parked rows on the shoulders.
        float[] rows = { -3.75f, -1.25f, 3.75f, -7.5f, 7.5f, 10.5f };
        // 300 vehicles over six rows is 50 each, 12 units apart. The division is whole, so keep
        // VehicleCount a multiple of the row count.
        int perRow = VehicleCount / rows.Length;
        float spacing = StretchLength / perRow;
        for (int i = 0; i < VehicleCount; i++)
        {
            // Vehicles are dealt across the rows in turn: number 8 gets row 2, slot 1, and so z =
            // 4 give or take 1.
            int row = i % rows.Length;
            int slot = i / rows.Length;
            var (mesh, material) = kinds[random.Range(0, kinds.Length)];
            // Half the height, which rests the box on the road: the 3-high truck is centred at
            // 1.5.
            float height = mesh.Bounds.Extents.Y;
            // The jitter can bring neighbours in a row no closer than 10 between centres, still
            // more than the longest truck's 7.5.
            float z = RoadStart + 12f + slot * spacing + random.Range(-1f, 1f);
            var r = Place("Vehicle " + i, mesh, material, new Vector3(rows[row], height, z));
            vehicles[i] = r.Transform;
            // Rows past the end of LaneSpeeds are the parked ones and get zero.
            speeds[i] = row < LaneSpeeds.Length ? LaneSpeeds[row] : 0f;
        }
        var traffic = new SceneObject("Traffic").AddComponent<DemoTraffic>();
        // Both arrays use the same index for the same vehicle, so keep their order and length
        // together.
        traffic.Vehicles = vehicles;
        traffic.Speeds = speeds;
        traffic.StartZ = RoadStart;
        traffic.Length = StretchLength;
    }

    static void BuildLamps()
    {
        var pole = MeshFactory.Box(new Vector3(0.2f, 6f, 0.2f));
        var metal = Lit("lamp pole", new Color(0.35f, 0.36f, 0.38f));
        for (int i = 0; i < 10; i++)
        {
            float z = 20f + i * 45f;
            // Sides alternate; on the right the poles stand further out to clear the parked row at
            // 10.5.
            float x = i % 2 == 0 ? -12.5f : 13.5f;
            Place("Lamp Pole " + i, pole, metal, new Vector3(x, 3f, z));
            var lamp = new SceneObject("Lamp " + i).AddComponent<Light>();
            lamp.Type = LightType.Point;
            lamp.Color = new Color(1f, 0.82f, 0.45f);
            lamp.Intensity = 0.8f;
            lamp.Range = 8f;
            lamp.GlowScale = 0.16f;
            lamp.Transform.Position = new Vector3(x, 6.2f, z);
        }
    }

    static void BuildPlayerCar()
    {
        var body = Lit("player paint", new Color(0.85f, 0.05f, 0.35f), gloss: 0.9f);
        body.Emission = new Color(0.05f, 0f, 0.02f);
        // Stands in the lane that rows leaves free and is not handed to DemoTraffic, so the
        // traffic moves past it.
        var car = Place("Player Car", MeshFactory.Box(new Vector3(1.9f, 1.2f, 4.2f)), body, new Vector3(1.25f, 0.6f, 15f));
        var smoke = new SceneObject("Exhaust", car.Transform).AddComponent<ParticleEmitter>();
        // Just behind the rear face, which is 2.1 from the car's centre.
        smoke.Transform.LocalPosition = new Vector3(-0.5f, -0.3f, -2.2f);
        smoke.Transform.LocalRotation = Rotations.LookRotation(new Vector3(0, 0.3f, -1f));
        smoke.RatePerSecond = 40f;
        smoke.Lifetime = 1.2f;
        smoke.StartSpeed = 3f;
        smoke.Spread = 20f;
        smoke.StartSize = 0.3f;
        smoke.EndSize = 1.4f;
        smoke.StartColor = new Color(0.75f, 0.75f, 0.78f, 0.55f);
        smoke.EndColor = new Color(0.85f, 0.85f, 0.88f, 0f);
        smoke.Gravity = new Vector3(0, 0.6f, -6f);
        smoke.Additive = false;
        // At 40 a second living 1.2 seconds, about 48 are alive at once, so the cap is not
        // reached.
        smoke.MaxParticles = 80;
    }

    static void BuildHud()
    {
        var hud = new SceneObject("HUD Camera").AddComponent<Camera>();
        hud.Projection = Projection.Orthographic;
        hud.OrthographicSize = Device.ScreenHeight * 0.5f;
        hud.Near = 0.1f;
        hud.Far = 100f;
        hud.Depth = 10f;
        // Keeps the colours already drawn by the main camera and clears only depth, so the HUD
        // lies on top of the world.
        hud.Clear = CameraClear.DepthOnly;
        hud.CullingMask = 1 << HudLayer;
        // The sway of DemoBend is meant for the road; the text has to stay straight.
        hud.Bends = false;
        hud.Transform.Position = new Vector3(0, 0, -10f);

        var root = new SceneObject("HUD");
        root.Layer = HudLayer;
        var title = Text(root, "Title", "FourLanes demo", 44f, TextAnchor.UpperLeft, Color.White);
        var counter = Text(root, "Frame Counter", "frame 0", 30f, TextAnchor.UpperLeft, new Color(1f, 0.9f, 0.35f));
        var hint = Text(root, "Hint", "hold Space for a tint · F11 full screen · F12 screenshot", 20f, TextAnchor.LowerCenter,
            new Color(1f, 1f, 1f, 0.85f));

        // A dark band under the hint keeps it readable over white vehicles.
        var band = new SceneObject("Hint Band", root.Transform);
        band.Layer = HudLayer;
        // One unit is one pixel here, so the band spans windows up to 4000 wide; DemoHud centres
        // it 20 above the bottom edge, covering the lowest 40.
        band.Transform.LocalScale = new Vector3(4000f, 40f, 1f);
        var bandRenderer = band.AddComponent<MeshRenderer>();
        bandRenderer.Mesh = MeshFactory.Quad(1f, 1f);
        bandRenderer.SharedMaterial = new Material("hint band", ShaderNames.Hud) { Color = new Color(0f, 0f, 0f, 0.45f), RenderQueue = 2900 };

        var tint = new SceneObject("Damage Tint").AddComponent<ScreenTint>();
        tint.Color = new Color(0.9f, 0.05f, 0.05f);
        // Below the HUD camera's depth of 10, so the tint colours the world and not the text.
        tint.AfterCameraDepth = 0f;

        // The texts and band were made without positions because DemoHud places them in every late
        // frame.
        var controller = root.AddComponent<DemoHud>();
        controller.HudCamera = hud;
        controller.Title = title;
        controller.Counter = counter;
        controller.Hint = hint;
        controller.HintBand = band.Transform;
        controller.Tint = tint;
    }

    static TextMesh Text(SceneObject parent, string name, string text, float size, TextAnchor anchor, Color color)
    {
        var obj = new SceneObject(name, parent.Transform);
        // Set on each text itself, since the layer decides which of the two cameras draws it.
        obj.Layer = HudLayer;
        var mesh = obj.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.CharacterSize = size;
        mesh.Anchor = anchor;
        mesh.Color = color;
        return mesh;
    }

    static Material Lit(string name, Color color, float gloss = 0f) => new(name) { Color = color, Gloss = gloss };

    static MeshRenderer Place(string name, Mesh mesh, Material material, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // Assigned as shared, so the 300 vehicles use just the five materials of their kinds.
        renderer.SharedMaterial = material;
        return renderer;
    }
}
