namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// The explosion effect at unit size (the explosion grows it to its final scale): a lumpy
/// fireball, white-hot inside and red at the rim ("Fireball", material with "_TintColor" and
/// "_ChannelFactor"), and a flat ring "ShockWave" on the ground. Two draws.
/// </summary>
public static class ExplosionLook
{
    public const string Fireball = "Fireball";

    public static SceneObject Build(Transform parent)
    {
        LookParts.Renderer(parent, Fireball, LookParts.Mesh("explosion.fireball", b =>
        {
            var random = new Random(5);
            b.Add(Lumpy(0.55f, 3, Palette.FlameCore, Palette.Flame), Vector3.Zero, Palette.White);
            for (int i = 0; i < 7; i++)
            {
                var dir = Vector3.Normalize(new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() * 0.8f, (float)random.NextDouble() - 0.5f));
                b.Add(Lumpy(0.3f + (float)random.NextDouble() * 0.2f, i, Palette.Flame, Palette.FlameEdge), dir * 0.5f, Palette.White);
            }
            return b;
        }), ArtMaterials.Explosion, new Vector3(0, 0.5f, 0));
        LookParts.Renderer(parent, LookNames.ShockWave, LookParts.Mesh("explosion.ring", b =>
        {
            b.Add(Shapes.Torus(0.9f, 0.1f, 24, 4), Matrix4x4.CreateScale(1, 0.3f, 1), Palette.Flame);
            return b;
        }), ArtMaterials.ShockWave, new Vector3(0, 0.05f, 0));
        return parent.SceneObject;
    }

    /// <summary>A sphere pushed in and out by a fixed pattern, coloured from core to rim by height.</summary>
    static Mesh Lumpy(float radius, int seed, Color32 inner, Color32 outer)
    {
        var sphere = Shapes.Sphere(radius, 10, 7);
        var v = sphere.Vertices;
        var colors = new Color32[v.Length];
        for (int i = 0; i < v.Length; i++)
        {
            var p = v[i];
            // Deterministic in the position, so vertices shared by neighbouring faces move together.
            float bump = 1 + 0.18f * MathF.Sin(p.X * 9 + seed) * MathF.Cos(p.Y * 7 - seed) + 0.1f * MathF.Sin(p.Z * 11 + seed * 2);
            v[i] = p * bump;
            colors[i] = Palette.Mix(outer, inner, Math.Clamp(0.5f + p.Y / radius * 0.5f, 0, 1));
        }
        sphere.Colors = colors;
        sphere.RecalculateNormals();
        FlatNormals(sphere);
        sphere.MarkChanged();
        return sphere;
    }

    static void FlatNormals(Mesh mesh)
    {
        var n = mesh.Normals;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.LengthSquared() < 1e-14f) continue;
            face = Vector3.Normalize(face);
            n[t[i]] = n[t[i + 1]] = n[t[i + 2]] = face;
        }
    }
}
