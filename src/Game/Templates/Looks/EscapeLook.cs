namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// The scripted vehicles of the career encounters, each plainly not traffic. The thief truck is a
/// battered black-and-dark-red box truck with exhaust stacks, a roll-up rear door and a hidden
/// blue-white "NitroFlame" for its getaway; the gold truck is an armoured cash truck painted gold
/// with black bumpers, small barred windows, an amber roof beacon and a "Hatch" anchor at its rear
/// doors where chests come out; Velka's car is a low, wide magenta coupé with a rear wing and neon
/// underglow. Children as in <see cref="TruckLook"/> and <see cref="CarLook"/>.
/// </summary>
public static class EscapeLook
{
    static readonly Color32 DarkRed = new(112, 18, 24);
    static readonly Color32 Rust = new(120, 62, 36);
    static readonly Color Magenta = Color.FromBytes(236, 24, 170);

    public static SceneObject ThiefTruck(Transform parent)
    {
        LookParts.Renderer(parent, LookNames.Body, LookParts.Mesh("thieftruck", b =>
        {
            TruckLook.Cab(b, 2.2f, DarkRed);
            b.Box(new Vector3(0, 0.72f, 0), new Vector3(1.3f, 0.36f, 8.9f), Palette.Chassis);
            TruckLook.CargoBox(b, -4.5f, 2.05f, 1.05f, 3.5f, Palette.Black, DarkRed);
            // Battered: dented, rusty patches on the box and a crooked side panel.
            for (int side = -1; side <= 1; side += 2)
            {
                b.Box(new Vector3(side * 1.262f, 2.8f, -2.6f), new Vector3(0.02f, 0.7f, 1.1f), Palette.Charcoal, 0f,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * 0.12f));
                b.Box(new Vector3(side * 1.262f, 1.5f, 0.6f), new Vector3(0.02f, 0.35f, 0.8f), Rust);
                b.Box(new Vector3(side * 1.262f, 3.0f, 1.1f), new Vector3(0.02f, 0.25f, 0.5f), Rust);
            }
            // The roll-up rear door: a dark frame with horizontal slats.
            b.Box(new Vector3(0, 2.25f, -4.53f), new Vector3(2.2f, 2.3f, 0.04f), Palette.Charcoal);
            for (int slat = 0; slat < 9; slat++)
                b.Box(new Vector3(0, 1.25f + slat * 0.25f, -4.56f), new Vector3(2.1f, 0.05f, 0.03f), Palette.Grey);
            b.Box(new Vector3(0.3f, 1.3f, -4.58f), new Vector3(0.3f, 0.08f, 0.04f), Palette.LightGrey);
            // Twin exhaust stacks behind the cab, blackened at the top.
            for (int side = -1; side <= 1; side += 2)
            {
                b.Cylinder(new Vector3(side * 1.05f, 2.9f, 2.3f), 0.11f, 3.1f, Vector3.UnitY, Palette.Chrome, 8);
                b.Cylinder(new Vector3(side * 1.05f, 4.35f, 2.3f), 0.13f, 0.3f, Vector3.UnitY, Palette.Black, 8);
            }
            // A dented dark bumper with a push bar.
            b.Box(new Vector3(0, 0.8f, 4.62f), new Vector3(2.5f, 0.45f, 0.3f), Palette.Charcoal, 0.08f,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.04f));
            for (int side = -1; side <= 1; side += 2)
                b.Box(new Vector3(side * 0.55f, 1.3f, 4.72f), new Vector3(0.12f, 0.9f, 0.1f), Palette.Black);
            return b;
        }), ArtMaterials.Vehicle);
        Lights(parent, "thieftruck.lights", beacon: false);
        AxleLook.Build(parent, 0, 3.35f, RimStyle.Turbine, TruckLook.WheelRadius, 0.34f, 1.0f);
        AxleLook.Build(parent, 1, -2.9f, RimStyle.Turbine, TruckLook.WheelRadius, 0.34f, 1.0f, twin: true);
        var flame = LookParts.Renderer(parent, LookNames.NitroFlame, LookParts.Mesh("thieftruck.nitro", b =>
        {
            for (int side = -1; side <= 1; side += 2)
            {
                b.Cylinder(new Vector3(side * 0.7f, 0.7f, -5.3f), 0f, 1.6f, Vector3.UnitZ, Palette.NitroBlue, 8, 0.24f);
                b.Cylinder(new Vector3(side * 0.7f, 0.7f, -5.0f), 0f, 1.0f, Vector3.UnitZ, Palette.White, 8, 0.14f);
            }
            return b;
        }), ArtMaterials.Flame);
        flame.SetActive(false);
        TruckLook.Finish(parent, 9.0f, 0);
        return parent.SceneObject;
    }

    public static SceneObject GoldTruck(Transform parent)
    {
        LookParts.Renderer(parent, LookNames.Body, LookParts.Mesh("goldtruck", b =>
        {
            TruckLook.Cab(b, 2.2f, Palette.Gold);
            b.Box(new Vector3(0, 0.72f, 0), new Vector3(1.3f, 0.36f, 8.9f), Palette.Chassis);
            // The armoured body: slab sides leaning in, a rivet line and a darker skirt.
            b.Frustum(new Vector3(0, 2.25f, -1.2f), new Vector3(2.5f, 2.4f, 6.6f), new Vector2(0.9f, 0.97f), Palette.Gold);
            for (int side = -1; side <= 1; side += 2)
            {
                b.Box(new Vector3(side * 1.235f, 1.2f, -1.2f), new Vector3(0.06f, 0.3f, 6.5f), Palette.GoldDark);
                for (int i = 0; i < 8; i++)
                    b.Sphere(new Vector3(side * 1.24f, 1.45f, -4.2f + i * 0.85f), 0.05f, Palette.GoldDark, 6, 3);
                // Small barred windows.
                for (int w = 0; w < 2; w++)
                {
                    float z = -2.9f + w * 2.8f;
                    b.Box(new Vector3(side * 1.17f, 2.75f, z), new Vector3(0.05f, 0.5f, 0.8f), Palette.Glass);
                    for (int bar = -1; bar <= 1; bar++)
                        b.Box(new Vector3(side * 1.2f, 2.75f, z + bar * 0.25f), new Vector3(0.05f, 0.55f, 0.05f), Palette.Black);
                }
            }
            b.Box(new Vector3(0, 3.48f, -1.2f), new Vector3(1.9f, 0.1f, 5.6f), Palette.GoldDark, 0.04f);
            // The rear doors with their handle wheel.
            b.Box(new Vector3(0, 2.2f, -4.52f), new Vector3(1.9f, 1.9f, 0.06f), Palette.GoldDark, 0.02f);
            b.Box(new Vector3(0, 2.2f, -4.56f), new Vector3(0.04f, 1.85f, 0.03f), Palette.Black);
            b.Torus(new Vector3(0.4f, 2.2f, -4.6f), 0.18f, 0.04f, Vector3.UnitZ, Palette.Black, 12, 6);
            // Black bumpers front and back.
            b.Box(new Vector3(0, 0.85f, 4.62f), new Vector3(2.55f, 0.5f, 0.35f), Palette.Black, 0.08f);
            b.Box(new Vector3(0, 0.85f, -4.62f), new Vector3(2.55f, 0.4f, 0.3f), Palette.Black, 0.06f);
            return b;
        }), ArtMaterials.Vehicle);
        Lights(parent, "goldtruck.lights", beacon: true);
        AxleLook.Build(parent, 0, 3.35f, RimStyle.GoldStar, TruckLook.WheelRadius, 0.34f, 1.0f);
        AxleLook.Build(parent, 1, -2.9f, RimStyle.GoldStar, TruckLook.WheelRadius, 0.34f, 1.0f, twin: true);
        LookParts.Empty(parent, LookNames.Hatch, new Vector3(0, 1.6f, -4.8f));
        TruckLook.Finish(parent, 9.0f, 0);
        return parent.SceneObject;
    }

    /// <summary>The body Velka's car is built on.</summary>
    public const CarModel VelkaModel = CarModel.Super;

    /// <summary>The rear spoiler Velka's car wears: the big wing.</summary>
    const int VelkaWing = CarLook.RearSpoilerCount - 1;

    /// <summary>Velka's car: the low supercar in bright magenta, with its wing up and the underglow on.</summary>
    public static SceneObject Velka(Transform parent)
    {
        var root = CarLook.Build(parent, VelkaModel, ArtMaterials.Paint(Magenta), RimStyle.GoldStar);
        var rear = parent.Find(LookNames.SpoilerRear)!;
        for (int i = 0; i < CarLook.RearSpoilerCount; i++)
            rear.Find(LookNames.SpoilerRear + "_" + i)?.SceneObject.SetActive(i == VelkaWing);
        var neon = parent.Find(LookNames.Neon)!;
        neon.Find(CarLook.NeonGlow)!.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial = ArtMaterials.Neon(1);
        neon.SceneObject.SetActive(true);
        return root;
    }

    static void Lights(Transform parent, string key, bool beacon) =>
        LookParts.Renderer(parent, LookNames.Lights, LookParts.Mesh(key, b =>
        {
            TruckLook.CabGlass(b, 2.2f);
            for (int side = -1; side <= 1; side += 2)
                b.Box(new Vector3(side * 0.95f, 1.2f, -4.55f), new Vector3(0.35f, 0.14f, 0.08f), Palette.Taillight, 0.02f);
            if (beacon)
            {
                b.Cylinder(new Vector3(0, 3.72f, 1.2f), 0.22f, 0.32f, Vector3.UnitY, Palette.Indicator, 10);
                b.Cylinder(new Vector3(0, 3.95f, 1.2f), 0.16f, 0.14f, Vector3.UnitY, new Color32(255, 214, 120), 10);
            }
            return b;
        }), ArtMaterials.Glass);
}
