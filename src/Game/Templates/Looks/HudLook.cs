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

    /// <summary>
    /// The keyboard focus around a button of <paramref name="size"/>: a bright band hugging its
    /// edge from outside. It does not overlap the face, so it draws the same whatever the order.
    /// </summary>
    public static SceneObject FocusRing(Transform parent, string name, Vector2 size)
    {
        const float band = 0.012f;
        var mesh = LookParts.Mesh($"hud.focus.{size.X:0.000}x{size.Y:0.000}", b =>
        {
            float radius = MathF.Min(size.X, size.Y) * 0.22f;
            var inner = RoundedRect(size, radius);
            var outer = RoundedRect(size + new Vector2(band * 2f, band * 2f), radius + band);
            var n = -Vector3.UnitZ;
            int first = b.VertexCount;
            for (int i = 0; i < inner.Length; i++)
            {
                b.Vertex(new Vector3(inner[i], 0f), n, Vector2.Zero, Palette.HudFocus);
                b.Vertex(new Vector3(outer[i], 0f), n, Vector2.One, Palette.HudFocus);
            }
            for (int i = 0; i < inner.Length; i++)
            {
                int a = first + i * 2, next = first + (i + 1) % inner.Length * 2;
                b.Quad(a, a + 1, next + 1, next, n);
            }
            return b;
        });
        return LookParts.Renderer(parent, name, mesh, ArtMaterials.HudPanel);
    }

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

    /// <summary>The HUD's icons: a gold coin, a nitro flame, a health cross and a shield, each about one unit across.</summary>
    public enum IconKind { Coin, Nitro, Health, Shield }

    /// <summary>An icon of <paramref name="size"/> HUD units, flat and vertex-coloured, on its own renderer (it pops and tints).</summary>
    public static SceneObject Icon(Transform parent, string name, IconKind kind, float size)
    {
        var icon = LookParts.Renderer(parent, name, IconMesh(kind), ArtMaterials.HudIcon);
        icon.Transform.LocalScale = new Vector3(size, size, 1f);
        return icon;
    }

    /// <summary>
    /// The damage ring: an annulus whose texture coordinate u runs once round it from the top,
    /// clockwise. With the ring gradient at scale (0.5 / 2.85, 1) its offset fills it.
    /// </summary>
    public static SceneObject Ring(Transform parent, string name, float radius)
    {
        var ring = LookParts.Renderer(parent, name, ArtCache.Get("mesh.hud.ring", RingMesh), ArtMaterials.HudRing);
        ring.Transform.LocalScale = new Vector3(radius, radius, 1f);
        return ring;
    }

    /// <summary>The speed bar: a quad, u along +x, whose texture offset slides the bar gradient.</summary>
    public static SceneObject Bar(Transform parent, string name, Vector2 size)
    {
        var bar = LookParts.Renderer(parent, name, ArtCache.Get("mesh.plate", PlateLook.QuadMesh), ArtMaterials.HudBar);
        bar.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        return bar;
    }

    static Mesh RingMesh()
    {
        const int steps = 48;
        const float inner = 0.78f;
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        for (int i = 0; i <= steps; i++)
        {
            float u = i / (float)steps;
            float a = MathF.PI / 2 - u * MathF.PI * 2;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            b.Vertex(dir * inner, n, new Vector2(u, 0), Palette.White);
            b.Vertex(dir, n, new Vector2(u, 1), Palette.White);
        }
        for (int i = 0; i < steps; i++)
        {
            int k = i * 2;
            b.Quad(k, k + 1, k + 3, k + 2, n);
        }
        return b.ToMesh("hud ring");
    }

    static Mesh IconMesh(IconKind kind) => LookParts.Mesh("hud.icon." + kind, b =>
    {
        switch (kind)
        {
            case IconKind.Coin:
                Flat(b, Circle(0.5f, 20), 0.001f, Palette.Shade(Palette.StarLit, 0.7f), Palette.Shade(Palette.StarLit, 0.6f));
                Flat(b, Circle(0.4f, 20), 0f, Palette.StarLit, Palette.Shade(Palette.StarLit, 0.85f));
                Flat(b, Rect(new Vector2(0, 0), new Vector2(0.12f, 0.46f)), -0.001f, Palette.Shade(Palette.StarLit, 0.7f), Palette.Shade(Palette.StarLit, 0.7f));
                break;
            case IconKind.Nitro:
                var flame = new[] { new Vector2(0, 0.5f), new Vector2(-0.3f, 0.05f), new Vector2(-0.26f, -0.3f), new Vector2(0, -0.5f), new Vector2(0.26f, -0.3f), new Vector2(0.3f, 0.05f) };
                Flat(b, flame, 0.001f, new Color32(120, 200, 255, 255), new Color32(40, 90, 230, 255));
                var core = new[] { new Vector2(0, 0.15f), new Vector2(-0.14f, -0.12f), new Vector2(0, -0.38f), new Vector2(0.14f, -0.12f) };
                Flat(b, core, 0f, new Color32(235, 250, 255, 255), new Color32(160, 220, 255, 255));
                break;
            case IconKind.Health:
                Flat(b, Circle(0.5f, 20), 0.001f, new Color32(250, 250, 250, 255), new Color32(210, 214, 222, 255));
                Flat(b, Rect(Vector2.Zero, new Vector2(0.62f, 0.2f)), 0f, new Color32(230, 40, 50, 255), new Color32(190, 20, 30, 255));
                Flat(b, Rect(Vector2.Zero, new Vector2(0.2f, 0.62f)), 0f, new Color32(230, 40, 50, 255), new Color32(190, 20, 30, 255));
                break;
            default:
                var shield = new[] { new Vector2(0, 0.42f), new Vector2(-0.42f, 0.5f), new Vector2(-0.38f, -0.05f), new Vector2(0, -0.5f), new Vector2(0.38f, -0.05f), new Vector2(0.42f, 0.5f) };
                Flat(b, shield, 0.001f, new Color32(110, 240, 220, 255), new Color32(20, 150, 150, 255));
                break;
        }
        return b;
    });

    static Vector2[] Circle(float radius, int steps)
    {
        var points = new Vector2[steps];
        for (int i = 0; i < steps; i++)
        {
            float a = i * MathF.PI * 2 / steps;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    static Vector2[] Rect(Vector2 centre, Vector2 size)
    {
        var h = size * 0.5f;
        return new[] { centre + new Vector2(h.X, -h.Y), centre + new Vector2(h.X, h.Y), centre + new Vector2(-h.X, h.Y), centre + new Vector2(-h.X, -h.Y) };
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
