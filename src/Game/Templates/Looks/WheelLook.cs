namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// Wheels: a rounded tyre with a rim of one <see cref="RimStyle"/>, one mesh per style, side and
/// size (the rim's face looks outwards on both sides of the car). The axle is the local x axis,
/// so spinning a wheel is a rotation about its own x. One draw per wheel.
/// </summary>
public static class WheelLook
{
    public const int StyleCount = 5;

    /// <summary>The shared wheel mesh; <paramref name="left"/> mirrors it so the rim faces -x.</summary>
    public static Mesh Mesh(RimStyle style, float radius, float width, bool left) =>
        LookParts.Mesh($"wheel.{style}.{radius:0.000}.{width:0.000}.{(left ? "L" : "R")}", b =>
        {
            var wheel = new MeshBuilder();
            Build(wheel, style, radius, width);
            return b.Add(wheel.ToMesh("wheel"), left ? Matrix4x4.CreateScale(-1, 1, 1) : Matrix4x4.Identity, Palette.White);
        });

    /// <summary>A wheel object named <paramref name="name"/> centred at <paramref name="position"/>.</summary>
    public static SceneObject Build(Transform parent, string name, RimStyle style, float radius, float width, Vector3 position) =>
        LookParts.Renderer(parent, name, Mesh(style, radius, width, position.X < 0), ArtMaterials.Rubber, position);

    static void Build(MeshBuilder b, RimStyle style, float r, float w)
    {
        float inner = r * 0.64f, hw = w * 0.5f, round = MathF.Min(0.06f, w * 0.2f);
        // Tyre: a ring with rounded shoulders, turned about the axle.
        Span<Vector2> tyre = stackalloc Vector2[]
        {
            new(inner, -hw), new(r - round, -hw), new(r, -hw + round), new(r, hw - round), new(r - round, hw), new(inner, hw),
        };
        b.Lathe(Vector3.Zero, tyre, Vector3.UnitX, Palette.Rubber, 16, closed: true);
        // Sidewall lip, a touch lighter so the tyre reads as round.
        b.Torus(new Vector3(hw - 0.01f, 0, 0), inner + 0.02f, 0.025f, Vector3.UnitX, Palette.Charcoal, 16, 4);

        var rim = style == RimStyle.GoldSix ? Palette.Gold : Palette.Chrome;
        var dark = Palette.Shade(Palette.Charcoal, 0.8f);
        float face = hw - 0.03f;
        // Rim barrel and the recessed centre.
        b.Torus(new Vector3(face, 0, 0), inner - 0.015f, 0.03f, Vector3.UnitX, rim, 16, 4);
        b.Cylinder(new Vector3(-0.02f, 0, 0), inner, w - 0.08f, Vector3.UnitX, dark, 16);
        switch (style)
        {
            case RimStyle.FiveStar: Spokes(b, 5, inner, face, 0.09f, 0f, rim); break;
            case RimStyle.TenSpoke: Spokes(b, 10, inner, face, 0.04f, 0f, rim); break;
            case RimStyle.Turbine: Spokes(b, 8, inner, face, 0.07f, 35f, rim); break;
            case RimStyle.GoldSix: Spokes(b, 6, inner, face, 0.08f, 0f, rim); break;
            case RimStyle.Dish:
                b.Cylinder(new Vector3(face - 0.01f, 0, 0), inner * 0.92f, 0.03f, Vector3.UnitX, rim, 16);
                for (int i = 0; i < 6; i++)
                {
                    float a = MathF.Tau * i / 6;
                    b.Cylinder(new Vector3(face + 0.012f, MathF.Cos(a) * inner * 0.6f, MathF.Sin(a) * inner * 0.6f), inner * 0.13f, 0.01f, Vector3.UnitX, dark, 8);
                }
                break;
        }
        // Hub cap.
        b.Cylinder(new Vector3(face + 0.01f, 0, 0), inner * 0.26f, 0.05f, Vector3.UnitX, rim, 10, inner * 0.2f);
    }

    static void Spokes(MeshBuilder b, int count, float inner, float face, float thickness, float twist, Color32 color)
    {
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * i / count;
            var radial = Quaternion.CreateFromAxisAngle(Vector3.UnitX, a);
            var twisted = radial * Quaternion.CreateFromAxisAngle(Vector3.UnitY, twist * MathF.PI / 180f);
            var centre = new Vector3(face, MathF.Cos(a) * inner * 0.5f, MathF.Sin(a) * inner * 0.5f);
            b.Box(centre, new Vector3(0.05f, inner * 0.95f, thickness), color, 0.01f, twisted);
        }
    }
}
