namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// The nine chests, about 1.3 across, resting on the ground at the origin. One "Chest" renderer
/// each plus a "Shadow". Reward and harm differ in colour, shape and light, so a player tells
/// them apart in one glance:
/// <list type="bullet">
/// <item>gold — a glowing golden treasure chest with a round lid and dark straps;</item>
/// <item>boost — a glowing cyan crate with a white lightning bolt on every side;</item>
/// <item>health — a white first-aid box with red crosses;</item>
/// <item>MB (mystery box) — a purple box with pink question marks and a bow;</item>
/// <item>damage — a dark red crate with black hazard X's and spikes on the corners;</item>
/// <item>explosive — a bundle of red dynamite sticks with a fuse;</item>
/// <item>damage_air — a dark purple finned bomb, nose down, dropped by the plane;</item>
/// <item>damage_crane — a heavy steel crate with orange hazard stripes and a lifting ring;</item>
/// <item>drum — a blue oil drum lying on its side (it rolls across the road).</item>
/// </list>
/// </summary>
public static class ChestLook
{
    public const float Size = 1.3f;

    public static SceneObject Build(Transform parent, ChestType kind)
    {
        var material = kind switch
        {
            ChestType.gold => ArtMaterials.ChestGold,
            ChestType.boost => ArtMaterials.ChestBoost,
            _ => ArtMaterials.Chest,
        };
        LookParts.Renderer(parent, LookNames.Chest, Mesh(kind), material);
        LookParts.Shadow(parent, Size * 1.5f, Size * 1.5f);
        return parent.SceneObject;
    }

    public static Mesh Mesh(ChestType kind) => LookParts.Mesh("chest." + kind, b =>
    {
        const float s = Size, h = s * 0.5f;
        switch (kind)
        {
            case ChestType.gold:
                b.Box(new Vector3(0, s * 0.3f, 0), new Vector3(s, s * 0.6f, s * 0.8f), Palette.Gold, 0.05f);
                Span<Vector2> lid = stackalloc Vector2[9];
                for (int i = 0; i < 9; i++)
                {
                    float a = MathF.PI * i / 8;
                    lid[i] = new Vector2(MathF.Cos(a) * s * 0.4f, MathF.Sin(a) * s * 0.32f);
                }
                b.Extrude(new Vector3(0, s * 0.6f, 0), lid, s, Palette.Gold, 0.04f, 1f, Quaternion.Identity);
                for (int i = -1; i <= 1; i += 2)
                    b.Box(new Vector3(i * s * 0.3f, s * 0.45f, 0), new Vector3(s * 0.12f, s * 0.92f, s * 0.84f), Palette.GoldDark, 0.02f);
                b.Box(new Vector3(0, s * 0.62f, s * 0.42f), new Vector3(s * 0.2f, s * 0.26f, 0.08f), Palette.Charcoal, 0.02f);
                b.Box(new Vector3(0, s * 0.6f, s * 0.46f), new Vector3(s * 0.08f, s * 0.1f, 0.04f), Palette.OffWhite);
                break;
            case ChestType.boost:
                b.Box(new Vector3(0, h, 0), new Vector3(s, s, s), Palette.BoostBlue, 0.12f);
                Frame(b, s, Palette.BoostDark);
                foreach (var face in Faces())
                    Bolt(b, face, h + 0.012f, s * 0.7f, Palette.White);
                break;
            case ChestType.health:
                b.Box(new Vector3(0, h * 0.9f, 0), new Vector3(s, s * 0.9f, s * 0.9f), Palette.HealthWhite, 0.1f);
                foreach (var face in Faces())
                    Cross(b, face, new Vector3(0, h * 0.9f, 0), face.Y != 0 ? h * 0.9f + 0.01f : h * (face.X != 0 ? 1f : 0.9f) + 0.01f, s * 0.55f, Palette.HealthRed);
                b.Box(new Vector3(0, s * 0.93f, 0), new Vector3(s * 0.4f, s * 0.12f, s * 0.12f), Palette.Grey, 0.03f);
                break;
            case ChestType.MB:
                b.Box(new Vector3(0, h, 0), new Vector3(s, s, s), Palette.MysteryPurple, 0.08f);
                b.Box(new Vector3(0, h, 0), new Vector3(s * 1.02f, s * 1.02f, s * 0.2f), Palette.MysteryPink, 0.02f);
                b.Box(new Vector3(0, h, 0), new Vector3(s * 0.2f, s * 1.02f, s * 1.02f), Palette.MysteryPink, 0.02f);
                b.Torus(new Vector3(-0.15f, s + 0.08f, 0), 0.14f, 0.05f, Vector3.UnitZ, Palette.MysteryPink, 10, 5);
                b.Torus(new Vector3(0.15f, s + 0.08f, 0), 0.14f, 0.05f, Vector3.UnitZ, Palette.MysteryPink, 10, 5);
                foreach (var face in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
                    Question(b, face, h + 0.012f, s, Palette.White);
                break;
            case ChestType.damage:
                b.Box(new Vector3(0, h, 0), new Vector3(s, s, s), Palette.DamageRed, 0.06f);
                Frame(b, s, Palette.DamageDark);
                foreach (var face in Faces())
                    Ex(b, face, h + 0.012f, s * 0.8f, Palette.Black);
                for (int c = 0; c < 8; c++)
                {
                    var corner = new Vector3((c & 1) == 0 ? -1 : 1, (c & 2) == 0 ? 0 : 1, (c & 4) == 0 ? -1 : 1);
                    if (corner.Y == 0) continue;
                    var p = new Vector3(corner.X * h, s, corner.Z * h);
                    b.Cylinder(p + new Vector3(0, 0.14f, 0), 0.09f, 0.28f, Vector3.UnitY, Palette.Charcoal, 5, 0f);
                }
                break;
            case ChestType.explosive:
                for (int i = 0; i < 7; i++)
                {
                    float a = MathF.Tau * i / 6;
                    var at = i == 6 ? Vector3.Zero : new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 0.31f;
                    b.Cylinder(at + new Vector3(0, s * 0.45f, 0), 0.16f, s * 0.9f, Vector3.UnitY, Palette.DamageRed, 8);
                }
                b.Cylinder(new Vector3(0, s * 0.3f, 0), 0.52f, 0.12f, Vector3.UnitY, Palette.Hazard, 12);
                b.Cylinder(new Vector3(0, s * 0.65f, 0), 0.52f, 0.12f, Vector3.UnitY, Palette.Black, 12);
                b.Cylinder(new Vector3(0.05f, s + 0.15f, 0), 0.025f, 0.35f, Vector3.UnitY, Palette.OffWhite, 4);
                b.Sphere(new Vector3(0.05f, s + 0.34f, 0), 0.07f, Palette.Flame, 6, 4);
                break;
            case ChestType.damage_air:
                b.Capsule(new Vector3(0, s * 0.62f, 0), 0.42f, s * 1.1f, Vector3.UnitY, Palette.AirPurple, 10);
                b.Cylinder(new Vector3(0, s * 0.62f, 0), 0.425f, 0.12f, Vector3.UnitY, Palette.Hazard, 10);
                for (int i = 0; i < 4; i++)
                {
                    var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2 * i);
                    b.Box(Vector3.Transform(new Vector3(0.36f, s * 1.2f, 0), q) + Vector3.Zero, new Vector3(0.35f, 0.4f, 0.04f), Palette.Charcoal, 0f, q);
                }
                b.Cylinder(new Vector3(0, s * 1.25f, 0), 0.3f, 0.25f, Vector3.UnitY, Palette.Charcoal, 8, 0.25f);
                break;
            case ChestType.damage_crane:
                b.Box(new Vector3(0, h, 0), new Vector3(s * 1.1f, s, s * 1.1f), Palette.Grey, 0.05f);
                b.Box(new Vector3(0, s * 0.2f, 0), new Vector3(s * 1.12f, s * 0.14f, s * 1.12f), Palette.CraneOrange, 0.02f);
                b.Box(new Vector3(0, s * 0.8f, 0), new Vector3(s * 1.12f, s * 0.14f, s * 1.12f), Palette.CraneOrange, 0.02f);
                foreach (var face in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
                    Ex(b, face, s * 0.56f, s * 0.4f, Palette.Charcoal, h);
                b.Torus(new Vector3(0, s + 0.2f, 0), 0.18f, 0.05f, Vector3.UnitX, Palette.LightGrey, 12, 5);
                break;
            case ChestType.drum:
                Span<Vector2> drum = stackalloc Vector2[]
                {
                    new(0, -0.62f), new(0.45f, -0.62f), new(0.48f, -0.55f), new(0.48f, 0.55f), new(0.45f, 0.62f), new(0, 0.62f),
                };
                b.Lathe(new Vector3(0, 0.48f, 0), drum, Vector3.UnitX, Palette.DrumBlue, 14);
                for (int i = -1; i <= 1; i++)
                    b.Torus(new Vector3(i * 0.35f, 0.48f, 0), 0.48f, 0.03f, Vector3.UnitX, Palette.Shade(Palette.DrumBlue, 0.7f), 14, 4);
                b.Cylinder(new Vector3(0, 0.48f, 0), 0.485f, 0.3f, Vector3.UnitX, Palette.OffWhite, 14);
                b.Cylinder(new Vector3(0.63f, 0.78f, 0), 0.06f, 0.03f, Vector3.UnitX, Palette.LightGrey, 8);
                break;
        }
        return b;
    });

    static Vector3[] Faces() => new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };

    /// <summary>The position of a point (u, v) on the face looking along <paramref name="n"/> at distance <paramref name="d"/> from the centre.</summary>
    static Vector3 OnFace(Vector3 n, float d, float u, float v, float centreY)
    {
        var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Cross(up, n);
        return new Vector3(0, centreY, 0) + n * d + right * u + up * v;
    }

    static Quaternion FaceRotation(Vector3 n, float spin)
    {
        // Boxes are laid out in the face's (right, up) plane by rotating a flat box facing +z.
        var look = Rotations.LookRotation(n, MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY);
        return look * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spin);
    }

    static void Frame(MeshBuilder b, float s, Color32 c)
    {
        float h = s * 0.5f, t = s * 0.1f;
        for (int a = -1; a <= 1; a += 2)
            for (int d = -1; d <= 1; d += 2)
            {
                b.Box(new Vector3(a * (h - t * 0.4f), h, d * (h - t * 0.4f)), new Vector3(t, s * 1.01f, t), c, 0.02f);
                b.Box(new Vector3(0, h + a * (h - t * 0.4f), d * (h - t * 0.4f)), new Vector3(s * 1.01f, t, t), c, 0.02f);
                b.Box(new Vector3(a * (h - t * 0.4f), h + d * (h - t * 0.4f), 0), new Vector3(t, t, s * 1.01f), c, 0.02f);
            }
    }

    static void Bolt(MeshBuilder b, Vector3 n, float d, float size, Color32 c)
    {
        // A zig-zag of three slanted bars.
        var rot = FaceRotation(n, 0.5f);
        b.Box(OnFace(n, d, size * 0.12f, size * 0.22f, Size * 0.5f), new Vector3(size * 0.16f, size * 0.5f, 0.02f), c, 0f, rot);
        b.Box(OnFace(n, d, 0, 0, Size * 0.5f), new Vector3(size * 0.42f, size * 0.12f, 0.02f), c, 0f, FaceRotation(n, 0.25f));
        b.Box(OnFace(n, d, -size * 0.12f, -size * 0.22f, Size * 0.5f), new Vector3(size * 0.16f, size * 0.5f, 0.02f), c, 0f, rot);
    }

    static void Cross(MeshBuilder b, Vector3 n, Vector3 centre, float d, float size, Color32 c)
    {
        var rot = FaceRotation(n, 0);
        var at = OnFace(n, d, 0, 0, centre.Y);
        b.Box(at, new Vector3(size, size * 0.3f, 0.02f), c, 0f, rot);
        b.Box(at, new Vector3(size * 0.3f, size, 0.02f), c, 0f, rot);
    }

    static void Ex(MeshBuilder b, Vector3 n, float d, float size, Color32 c, float centreY = Size * 0.5f)
    {
        var at = OnFace(n, d, 0, 0, centreY);
        b.Box(at, new Vector3(size, size * 0.16f, 0.02f), c, 0f, FaceRotation(n, MathF.PI / 4));
        b.Box(at, new Vector3(size, size * 0.16f, 0.02f), c, 0f, FaceRotation(n, -MathF.PI / 4));
    }

    static void Question(MeshBuilder b, Vector3 n, float d, float s, Color32 c)
    {
        // A question mark from the pixel font's grid, one small block per lit cell.
        string[] rows = { "111", "001", "011", "000", "010" };
        float cell = s * 0.12f;
        var rot = FaceRotation(n, 0);
        for (int r = 0; r < rows.Length; r++)
            for (int k = 0; k < 3; k++)
                if (rows[r][k] == '1')
                    b.Box(OnFace(n, d, (k - 1) * cell, (2 - r) * cell, s * 0.5f), new Vector3(cell, cell, 0.02f), c, 0f, rot);
    }
}
