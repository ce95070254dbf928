namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// The player's cars (and Velka's). <see cref="Build(Transform, CarModel, Material, RimStyle, bool)"/>
/// hangs the look under a car's root, origin on the ground under the body's centre, nose along +z.
/// Children: the four paint groups "Body"
/// (paint), "Chrome" (bright trim), "Carbon" (carbon parts) and the spoilers, "Cabin" (the windows
/// with the lamps), "Wheel_FL/FR/RL/RR" (spin about their own x; bare anchors when the rims are
/// fitted later), "Plate" (licence plate atlas), "Shadow" (a plane holding its quad), "Collider"
/// (an anchor sized by <see cref="ColliderSize"/>), and, hidden until gameplay shows them:
/// "NitroFlame", "Shield" (unit bubble, scaled 5 for use), "Smoke", "Neon" (a plane holding its
/// glow quad), and the spoiler sets "SpoilerFront" / "SpoilerRear" with children
/// "SpoilerFront_0..2" / "SpoilerRear_0..3" (index 0 is the bare look, only it is active). Eight
/// draws while driving plain; one more each for plate and shadow.
/// </summary>
public static class CarLook
{
    public const int FrontSpoilerCount = 3;
    public const int RearSpoilerCount = 4;
    public const string Chrome = "Chrome";
    public const string Carbon = "Carbon";
    public const string NeonGlow = "NeonGlow";
    public const string ShadowQuad = "ShadowQuad";

    /// <summary>The neon and shadow planes are this size (uniform scale) when the car stands on the road.</summary>
    public const float PlaneScale = 5f;

    public static SceneObject Build(Transform parent, CarModel model, int paint, RimStyle rims = RimStyle.FiveSpoke) =>
        Build(parent, model, ArtMaterials.Paint(paint), rims);

    /// <param name="wheels">False leaves bare wheel anchors, for rims fitted from the catalogue.</param>
    public static SceneObject Build(Transform parent, CarModel model, Material paint, RimStyle rims = RimStyle.FiveSpoke, bool wheels = true)
    {
        var s = CarShapes.Of(model);
        var root = parent.SceneObject;
        LookParts.Renderer(parent, LookNames.Body, BodyMesh(s), paint);
        LookParts.Renderer(parent, Chrome, ChromeMesh(s), ArtMaterials.ChromeTrim);
        LookParts.Renderer(parent, Carbon, CarbonMesh(s), ArtMaterials.Carbon);
        LookParts.Renderer(parent, LookNames.Cabin, CabinMesh(s), ArtMaterials.Glass);
        AddWheels(parent, s, rims, wheels);
        Plate(parent, s);
        var shadow = LookParts.Empty(parent, LookNames.Shadow, new Vector3(0, 0.03f, 0));
        var quad = LookParts.Shadow(shadow.Transform, (s.Width + 0.5f) / PlaneScale, (s.Length + 0.6f) / PlaneScale, 0f);
        quad.Name = ShadowQuad;
        shadow.Transform.LocalScale = new Vector3(PlaneScale, PlaneScale, PlaneScale);
        LookParts.Empty(parent, LookNames.Collider, new Vector3(0, (s.Floor + s.Height) * 0.5f, 0));
        Hidden(LookParts.Renderer(parent, LookNames.NitroFlame, NitroMesh(s), ArtMaterials.Flame));
        var shield = LookParts.Renderer(parent, LookNames.Shield, ShieldMesh(), ArtMaterials.Shield, new Vector3(0, 0.7f, 0));
        shield.Transform.LocalScale = new Vector3(5, 5, 5);
        Hidden(shield);
        Hidden(LookParts.Renderer(parent, LookNames.Smoke, SmokeLook.Mesh(), ArtMaterials.Smoke, new Vector3(0, 0.9f, s.FrontAxle * 0.7f)));
        var neon = LookParts.Empty(parent, LookNames.Neon, new Vector3(0, 0.05f, 0));
        var glow = LookParts.Renderer(neon.Transform, NeonGlow, NeonMesh(), ArtMaterials.Neon(0));
        glow.Transform.LocalScale = new Vector3((s.Width + 1.4f) / PlaneScale, 1, (s.Length + 1.2f) / PlaneScale);
        neon.Transform.LocalScale = new Vector3(PlaneScale, PlaneScale, PlaneScale);
        Hidden(neon);
        Spoilers(parent, s, paint);
        return root;
    }

    /// <summary>The body's box for a collider, centred on the "Collider" anchor.</summary>
    public static Vector3 ColliderSize(CarModel model)
    {
        var s = CarShapes.Of(model);
        return new Vector3(s.Width, s.Height - s.Floor + 0.2f, s.Length);
    }

    public static Mesh BodyMesh(CarShape s) => LookParts.Mesh("car.body." + s.Model, b =>
    {
        float hl = s.Length * 0.5f;
        b.Extrude(Vector3.Zero, CarShapes.BodyOutline(s), s.Width, Palette.White, 0.12f, 0.94f);
        Roof(b, s, Palette.White);
        // Bumpers, sills and the grille stay dark under any paint.
        b.Box(new Vector3(0, s.Floor + 0.1f, hl - 0.02f), new Vector3(s.Width * 0.94f, 0.2f, 0.22f), Palette.Trim, 0.06f);
        b.Box(new Vector3(0, s.Floor + 0.1f, -hl + 0.02f), new Vector3(s.Width * 0.94f, 0.2f, 0.22f), Palette.Trim, 0.06f);
        float gap = s.FrontAxle - s.RearAxle - 2 * (s.WheelRadius + 0.07f);
        b.Box(new Vector3(0, s.Floor + 0.05f, (s.FrontAxle + s.RearAxle) * 0.5f), new Vector3(s.Width + 0.03f, 0.1f, gap), Palette.Trim, 0.03f);
        b.Box(new Vector3(0, s.Headlight.Y - 0.12f, s.Headlight.X + 0.02f), new Vector3(s.Width * 0.42f, 0.14f, 0.1f), Palette.Black, 0.03f);
        // Mirrors.
        var cabinFront = s.Cabin[0];
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * (s.Width * 0.5f + 0.06f), cabinFront.Y + 0.08f, cabinFront.X - 0.2f), new Vector3(0.16f, 0.1f, 0.18f), Palette.White, 0.03f);
        // Exhausts.
        for (int side = -1; side <= 1; side += 2)
            b.Cylinder(new Vector3(side * s.Width * 0.28f, s.Floor + 0.06f, -hl - 0.06f), 0.06f, 0.2f, Vector3.UnitZ, Palette.Charcoal, 8);
        CarBodies.Extras(b, s);
        return b;
    });

    /// <summary>The bright trim that takes the paint's chrome (gold for the gold paints).</summary>
    public static Mesh ChromeMesh(CarShape s) => LookParts.Mesh("car.chrome." + s.Model, b =>
    {
        CarBodies.Chrome(b, s);
        return b;
    });

    /// <summary>The carbon parts: splitter, side skirts and diffuser, plus each body's own.</summary>
    public static Mesh CarbonMesh(CarShape s) => LookParts.Mesh("car.carbon." + s.Model, b =>
    {
        CarBodies.Carbon(b, s);
        return b;
    });

    /// <summary>The roof skin and the pillars between the windows, in the body's paint.</summary>
    static void Roof(MeshBuilder b, CarShape s, Color32 color)
    {
        float top = float.MinValue, front = float.MinValue, rear = float.MaxValue, baseY = s.Cabin[0].Y;
        foreach (var p in s.Cabin) top = MathF.Max(top, p.Y);
        foreach (var p in s.Cabin)
            if (p.Y > top - 0.03f) { front = MathF.Max(front, p.X); rear = MathF.Min(rear, p.X); }
        float topWidth = s.CabinWidth * s.CabinTaper;
        b.Box(new Vector3(0, top + 0.02f, (front + rear) * 0.5f), new Vector3(topWidth + 0.06f, 0.06f, front - rear + 0.16f), color, 0.025f);
        float h = top - baseY;
        float pillarZ = (front + rear) * 0.5f - 0.05f;
        b.Frustum(new Vector3(0, baseY + h * 0.5f + 0.005f, pillarZ), new Vector3(s.CabinWidth + 0.03f, h, 0.16f),
            new Vector2((topWidth + 0.03f) / (s.CabinWidth + 0.03f), 1f), color);
    }

    public static Mesh CabinMesh(CarShape s) => LookParts.Mesh("car.cabin." + s.Model, b =>
    {
        b.Extrude(Vector3.Zero, s.Cabin, s.CabinWidth, Palette.Glass, 0.08f, s.CabinTaper);
        float hw = s.Width * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * (hw - 0.34f), s.Headlight.Y, s.Headlight.X), new Vector3(0.44f, 0.13f, 0.12f), Palette.Headlight, 0.03f);
            b.Box(new Vector3(side * (hw - 0.08f), s.Headlight.Y - 0.02f, s.Headlight.X - 0.05f), new Vector3(0.1f, 0.08f, 0.12f), Palette.Indicator, 0.02f);
            b.Box(new Vector3(side * (hw - 0.36f), s.Taillight.Y, s.Taillight.X), new Vector3(0.5f, 0.12f, 0.1f), Palette.Taillight, 0.03f);
        }
        return b;
    });

    static void AddWheels(Transform parent, CarShape s, RimStyle rims, bool wheels)
    {
        for (int i = 0; i < 4; i++)
        {
            bool front = i < 2, left = i % 2 == 0;
            float radius = front ? s.FrontWheelRadius : s.WheelRadius;
            var at = new Vector3(left ? -s.Track : s.Track, radius, front ? s.FrontAxle : s.RearAxle);
            if (wheels) WheelLook.Build(parent, LookNames.Wheels[i], rims, radius, s.WheelWidth * (front ? s.FrontWheelScale : 1f), at);
            else LookParts.Empty(parent, LookNames.Wheels[i], at);
        }
    }

    static void Plate(Transform parent, CarShape s)
    {
        var mesh = ArtCache.Get("mesh.plate", PlateLook.QuadMesh);
        var plate = LookParts.Renderer(parent, LookNames.Plate, mesh, ArtMaterials.Plate, new Vector3(0, s.Floor + 0.12f, -s.Length * 0.5f - 0.095f));
        plate.Transform.LocalScale = new Vector3(0.56f, 0.14f, 1);
    }

    static Mesh NitroMesh(CarShape s) => LookParts.Mesh("car.nitro." + s.Model, b =>
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * s.Width * 0.28f, s.Floor + 0.06f, -s.Length * 0.5f - 0.16f - 0.45f);
            b.Cylinder(at, 0.0f, 0.9f, Vector3.UnitZ, Palette.NitroBlue, 8, 0.13f);
            b.Cylinder(at + new Vector3(0, 0, 0.2f), 0.0f, 0.5f, Vector3.UnitZ, Palette.FlameCore, 8, 0.08f);
        }
        return b;
    });

    static Mesh ShieldMesh() => LookParts.Mesh("car.shield", b =>
    {
        b.Sphere(Vector3.Zero, 0.5f, Palette.White, 18, 10);
        return b;
    });

    static Mesh NeonMesh() => ArtCache.Get("mesh.glowquad", () =>
    {
        var b = new MeshBuilder();
        b.Strip(Vector3.Zero, 1, 1, Palette.White);
        var m = b.ToMesh("glow quad");
        for (int i = 0; i < m.Uvs.Length; i++) m.Uvs[i] = new Vector2(m.Vertices[i].X + 0.5f, m.Vertices[i].Z + 0.5f);
        return m;
    });

    static void Spoilers(Transform parent, CarShape s, Material paint)
    {
        var front = LookParts.Empty(parent, LookNames.SpoilerFront).Transform;
        var rear = LookParts.Empty(parent, LookNames.SpoilerRear).Transform;
        for (int i = 0; i < FrontSpoilerCount; i++)
        {
            var part = i == 0
                ? LookParts.Empty(front, LookNames.SpoilerFront + "_0")
                : LookParts.Renderer(front, LookNames.SpoilerFront + "_" + i, SpoilerLook.FrontMesh(s, i), paint);
            part.SetActive(i == 0);
        }
        for (int i = 0; i < RearSpoilerCount; i++)
        {
            var part = i == 0
                ? LookParts.Empty(rear, LookNames.SpoilerRear + "_0")
                : LookParts.Renderer(rear, LookNames.SpoilerRear + "_" + i, SpoilerLook.RearMesh(s, i), paint);
            part.SetActive(i == 0);
        }
    }

    static void Hidden(SceneObject obj) => obj.SetActive(false);
}
