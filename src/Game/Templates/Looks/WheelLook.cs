namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// Wheels: a rounded tyre with a rim of one <see cref="RimStyle"/>, one mesh per style, side and
/// size (the rim's face looks outwards on both sides of the car). The axle is the local x axis,
/// so spinning a wheel is a rotation about its own x. One draw per wheel.
/// </summary>
public static class WheelLook
{
    public const int StyleCount = 7;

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

        var rim = style == RimStyle.GoldStar ? Palette.Gold : style == RimStyle.StockSteel ? Palette.Steel : Palette.Chrome;
        var dark = Palette.Shade(Palette.Charcoal, 0.8f);
        float face = hw - 0.03f;
        // Rim barrel and the recessed centre.
        b.Torus(new Vector3(face, 0, 0), inner - 0.015f, style == RimStyle.DeepDish ? 0.05f : 0.03f, Vector3.UnitX, rim, 16, 4);
        b.Cylinder(new Vector3(-0.02f, 0, 0), inner, w - 0.08f, Vector3.UnitX, dark, 16);
        switch (style)
        {
            case RimStyle.StockSteel:
                b.Cylinder(new Vector3(face - 0.01f, 0, 0), inner * 0.94f, 0.03f, Vector3.UnitX, rim, 16);
                Holes(b, 5, inner * 0.62f, inner * 0.14f, face, dark);
                break;
            case RimStyle.FiveSpoke: Spokes(b, 5, inner, face, 0.09f, 0f, rim); break;
            case RimStyle.Mesh:
                Spokes(b, 10, inner, face, 0.03f, 28f, rim);
                Spokes(b, 10, inner, face - 0.004f, 0.03f, -28f, rim);
                break;
            case RimStyle.DeepDish:
                // A wide flat lip and a small five-spoke face set far back.
                b.Torus(new Vector3(face + 0.005f, 0, 0), inner * 0.86f, 0.045f, Vector3.UnitX, rim, 16, 4);
                Spokes(b, 5, inner * 0.7f, face - 0.04f, 0.07f, 0f, rim);
                break;
            case RimStyle.Turbine: Spokes(b, 8, inner, face, 0.07f, 35f, rim); break;
            case RimStyle.BlackSplit:
                for (int i = 0; i < 6; i++)
                {
                    float a = MathF.Tau * i / 6;
                    Spoke(b, a - 0.09f, inner, face, 0.035f, 0f, Palette.Black);
                    Spoke(b, a + 0.09f, inner, face, 0.035f, 0f, Palette.Black);
                }
                break;
            case RimStyle.GoldStar: Spokes(b, 5, inner, face, 0.13f, 0f, rim); break;
        }
        // Hub cap.
        b.Cylinder(new Vector3(face + 0.01f, 0, 0), inner * 0.26f, 0.05f, Vector3.UnitX, rim, 10, inner * 0.2f);
    }

    static void Spokes(MeshBuilder b, int count, float inner, float face, float thickness, float twist, Color32 color)
    {
        for (int i = 0; i < count; i++) Spoke(b, MathF.Tau * i / count, inner, face, thickness, twist, color);
    }

    static void Spoke(MeshBuilder b, float angle, float inner, float face, float thickness, float twist, Color32 color)
    {
        var radial = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        var twisted = radial * Quaternion.CreateFromAxisAngle(Vector3.UnitY, twist * MathF.PI / 180f);
        var centre = new Vector3(face, MathF.Cos(angle) * inner * 0.5f, MathF.Sin(angle) * inner * 0.5f);
        b.Box(centre, new Vector3(0.05f, inner * 0.95f, thickness), color, 0.01f, twisted);
    }

    static void Holes(MeshBuilder b, int count, float at, float radius, float face, Color32 color)
    {
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * i / count;
            b.Cylinder(new Vector3(face + 0.012f, MathF.Cos(a) * at, MathF.Sin(a) * at), radius, 0.01f, Vector3.UnitX, color, 8);
        }
    }
}
