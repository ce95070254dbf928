namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// The scripted vehicles of the career encounters. The thief truck is a black box truck with a
/// red slash and a hidden "NitroFlame" for its getaway; the gold truck is an armoured van in
/// green and gold with a "Hatch" anchor at its rear doors where chests come out; Velka's car is
/// the black supercar with gold rims. Children as in <see cref="TruckLook"/> and <see cref="CarLook"/>.
/// </summary>
public static class EscapeLook
{
    public static SceneObject ThiefTruck(Transform parent)
    {
        LookParts.Renderer(parent, LookNames.Body, LookParts.Mesh("thieftruck", b =>
        {
            TruckLook.Cab(b, 2.2f, Palette.Black);
            b.Box(new Vector3(0, 0.72f, 0), new Vector3(1.3f, 0.36f, 8.9f), Palette.Chassis);
            TruckLook.CargoBox(b, -4.5f, 2.05f, 1.05f, 3.5f, Palette.Charcoal, Palette.DamageRed);
            for (int side = -1; side <= 1; side += 2)
                b.Box(new Vector3(side * 1.27f, 2.6f, -1.2f), new Vector3(0.02f, 0.3f, 4.2f), Palette.DamageRed, 0f,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.18f));
            b.Box(new Vector3(0, 0.8f, 4.62f), new Vector3(2.5f, 0.45f, 0.3f), Palette.Chrome, 0.08f);
            return b;
        }), ArtMaterials.Vehicle);
        Lights(parent);
        AxleLook.Build(parent, 0, 3.35f, RimStyle.Turbine, TruckLook.WheelRadius, 0.34f, 1.0f);
        AxleLook.Build(parent, 1, -2.9f, RimStyle.Turbine, TruckLook.WheelRadius, 0.34f, 1.0f, twin: true);
        var flame = LookParts.Renderer(parent, LookNames.NitroFlame, LookParts.Mesh("thieftruck.nitro", b =>
        {
            for (int side = -1; side <= 1; side += 2)
            {
                b.Cylinder(new Vector3(side * 0.7f, 0.7f, -5.3f), 0f, 1.5f, Vector3.UnitZ, Palette.NitroBlue, 8, 0.22f);
                b.Cylinder(new Vector3(side * 0.7f, 0.7f, -5.0f), 0f, 0.9f, Vector3.UnitZ, Palette.FlameCore, 8, 0.14f);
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
            TruckLook.Cab(b, 2.2f, Palette.MilitaryDark);
            b.Box(new Vector3(0, 0.72f, 0), new Vector3(1.3f, 0.36f, 8.9f), Palette.Chassis);
            b.Frustum(new Vector3(0, 2.25f, -1.2f), new Vector3(2.5f, 2.4f, 6.6f), new Vector2(0.86f, 0.97f), Palette.Military);
            for (int side = -1; side <= 1; side += 2)
            {
                b.Box(new Vector3(side * 1.2f, 2.1f, -1.2f), new Vector3(0.06f, 0.5f, 6.2f), Palette.Gold, 0.02f,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.07f));
                for (int i = 0; i < 8; i++)
                    b.Sphere(new Vector3(side * 1.2f, 1.3f, -4.2f + i * 0.85f), 0.06f, Palette.LightGrey, 6, 3);
            }
            b.Box(new Vector3(0, 3.48f, -1.2f), new Vector3(1.4f, 0.12f, 3.0f), Palette.Gold, 0.04f);
            b.Box(new Vector3(0, 2.2f, -4.52f), new Vector3(1.8f, 1.8f, 0.06f), Palette.MilitaryDark, 0.02f);
            b.Cylinder(new Vector3(0, 2.2f, -4.58f), 0.25f, 0.08f, Vector3.UnitZ, Palette.Gold, 12);
            b.Box(new Vector3(0, 0.85f, 4.62f), new Vector3(2.5f, 0.5f, 0.35f), Palette.Charcoal, 0.08f);
            return b;
        }), ArtMaterials.Vehicle);
        Lights(parent);
        AxleLook.Build(parent, 0, 3.35f, RimStyle.GoldSix, TruckLook.WheelRadius, 0.34f, 1.0f);
        AxleLook.Build(parent, 1, -2.9f, RimStyle.GoldSix, TruckLook.WheelRadius, 0.34f, 1.0f, twin: true);
        LookParts.Empty(parent, LookNames.Hatch, new Vector3(0, 1.6f, -4.8f));
        TruckLook.Finish(parent, 9.0f, 0);
        return parent.SceneObject;
    }

    /// <summary>Velka's car: the supercar in black with gold rims.</summary>
    public static SceneObject Velka(Transform parent) =>
        CarLook.Build(parent, VelkaModel, ArtMaterials.Paint(6), RimStyle.GoldSix);

    /// <summary>The body Velka's car is built on.</summary>
    public const CarModel VelkaModel = CarModel.Super;

    static void Lights(Transform parent) =>
        LookParts.Renderer(parent, LookNames.Lights, LookParts.Mesh("escape.lights", b =>
        {
            TruckLook.CabGlass(b, 2.2f);
            for (int side = -1; side <= 1; side += 2)
                b.Box(new Vector3(side * 0.95f, 1.2f, -4.55f), new Vector3(0.35f, 0.14f, 0.08f), Palette.Taillight, 0.02f);
            return b;
        }), ArtMaterials.Glass);
}
