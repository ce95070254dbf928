namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// HUD pieces, flat in their local XY plane facing -z (towards a camera looking along +z), in
/// world units of the HUD camera. Panels are rounded rectangles with a light rim and a darker
/// lower half; buttons are warm and raised. The star row holds "Star_0".."Star_5", each showing
/// the two-state star texture (scale (0.5, 1); offset (0, 0) dark, (0.5, 0) lit).
/// </summary>
public static class HudLook
{
    public const int StarCount = 6;

    public static SceneObject Panel(Transform parent, string name, Vector2 size) =>
        LookParts.Renderer(parent, name, RoundedPanel(size, Palette.HudPanel, Palette.HudPanelEdge, Palette.Shade(Palette.HudPanel, 0.7f)), ArtMaterials.HudPanel);

    public static SceneObject Button(Transform parent, string name, Vector2 size) =>
        LookParts.Renderer(parent, name, RoundedPanel(size, Palette.HudButton, Palette.HudButtonEdge, Palette.HudButtonShade), ArtMaterials.HudPanel);

    /// <summary>A row of six stars, <paramref name="spacing"/> apart, centred on the parent.</summary>
    public static SceneObject StarRow(Transform parent, float starSize = 0.6f, float spacing = 0.7f)
    {
        var row = LookParts.Empty(parent, "Stars");
        var quad = ArtCache.Get("mesh.plate", PlateLook.QuadMesh);
        for (int i = 0; i < StarCount; i++)
        {
            var star = LookParts.Renderer(row.Transform, "Star_" + i, quad, ArtMaterials.HudStar, new Vector3((i - (StarCount - 1) * 0.5f) * spacing, 0, 0));
            star.Transform.LocalScale = new Vector3(starSize, starSize, 1);
        }
        return row;
    }

    /// <summary>Shows star <paramref name="star"/>'s lit or dark half on its own material instance.</summary>
    public static void SetStar(MeshRenderer star, bool lit) =>
        star.Material!.TextureOffset = new Vector2(lit ? 0.5f : 0f, 0);

    static Mesh RoundedPanel(Vector2 size, Color32 fill, Color32 rim, Color32 lower) =>
        LookParts.Mesh($"hud.panel.{size.X:0.00}x{size.Y:0.00}.{fill}", b =>
        {
            float radius = MathF.Min(size.X, size.Y) * 0.22f;
            Flat(b, RoundedRect(size, radius), 0.002f, rim, rim);
            var inner = size - new Vector2(0.08f, 0.08f) * MathF.Min(1, MathF.Min(size.X, size.Y));
            Flat(b, RoundedRect(inner, MathF.Max(0.01f, radius - 0.03f)), 0f, fill, lower);
            return b;
        });

    /// <summary>A flat polygon facing -z, coloured from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    static void Flat(MeshBuilder b, Vector2[] outline, float z, Color32 top, Color32 bottom)
    {
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in outline) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
        var n = -Vector3.UnitZ;
        int first = b.VertexCount;
        foreach (var p in outline)
        {
            float t = (p.Y - minY) / MathF.Max(1e-4f, maxY - minY);
            var c = Palette.Mix(bottom, top, t > 0.5f ? 1f : t * 2f);
            b.Vertex(new Vector3(p.X, p.Y, z), n, new Vector2(t, t), c);
        }
        var tris = Polygon.Triangulate(outline);
        for (int i = 0; i + 2 < tris.Length; i += 3)
            b.Triangle(first + tris[i], first + tris[i + 1], first + tris[i + 2], n);
    }

    static Vector2[] RoundedRect(Vector2 size, float radius)
    {
        const int steps = 4;
        var points = new List<Vector2>();
        var h = size * 0.5f - new Vector2(radius, radius);
        Vector2[] centres = { new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y), new(-h.X, -h.Y) };
        for (int c = 0; c < 4; c++)
            for (int s = 0; s <= steps; s++)
            {
                float a = -MathF.PI / 2 + MathF.PI / 2 * (c + s / (float)steps);
                points.Add(centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        return points.ToArray();
    }
}
