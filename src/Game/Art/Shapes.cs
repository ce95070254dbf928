namespace FourLanes.Game.Art;

/// <summary>
/// The shapes of the kit as plain white meshes in their own frame, centred on the origin (round
/// shapes along +y). Flat-shaded on purpose: the game's look is faceted low-poly.
/// <see cref="MeshBuilder"/> places and colours them.
/// </summary>
public static class Shapes
{
    /// <summary>A box; a positive <paramref name="bevel"/> cuts every edge at 45 degrees.</summary>
    public static Mesh Box(Vector3 size, float bevel = 0f)
    {
        var h = size * 0.5f;
        bevel = MathF.Min(bevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.95f);
        if (bevel <= 1e-4f) return MeshFactory.Box(size);
        // Three points per corner, each on one of the corner's faces, pulled in on the other two axes.
        var points = new Vector3[24];
        for (int c = 0; c < 8; c++)
        {
            float sx = (c & 1) == 0 ? -1 : 1, sy = (c & 2) == 0 ? -1 : 1, sz = (c & 4) == 0 ? -1 : 1;
            points[c * 3 + 0] = new Vector3(sx * h.X, sy * (h.Y - bevel), sz * (h.Z - bevel));
            points[c * 3 + 1] = new Vector3(sx * (h.X - bevel), sy * h.Y, sz * (h.Z - bevel));
            points[c * 3 + 2] = new Vector3(sx * (h.X - bevel), sy * (h.Y - bevel), sz * h.Z);
        }
        static int C(int x, int y, int z) => x | (y << 1) | (z << 2);
        var faces = new List<int[]>();
        for (int s = 0; s < 2; s++)
        {
            faces.Add(new[] { C(s, 0, 0) * 3, C(s, 1, 0) * 3, C(s, 1, 1) * 3, C(s, 0, 1) * 3 });
            faces.Add(new[] { C(0, s, 0) * 3 + 1, C(1, s, 0) * 3 + 1, C(1, s, 1) * 3 + 1, C(0, s, 1) * 3 + 1 });
            faces.Add(new[] { C(0, 0, s) * 3 + 2, C(1, 0, s) * 3 + 2, C(1, 1, s) * 3 + 2, C(0, 1, s) * 3 + 2 });
        }
        for (int a = 0; a < 2; a++)
            for (int b = 0; b < 2; b++)
            {
                // Edges along z (between the x and y faces), along x (y and z faces), along y (x and z faces).
                faces.Add(new[] { C(a, b, 0) * 3, C(a, b, 0) * 3 + 1, C(a, b, 1) * 3 + 1, C(a, b, 1) * 3 });
                faces.Add(new[] { C(0, a, b) * 3 + 1, C(0, a, b) * 3 + 2, C(1, a, b) * 3 + 2, C(1, a, b) * 3 + 1 });
                faces.Add(new[] { C(a, 0, b) * 3, C(a, 0, b) * 3 + 2, C(a, 1, b) * 3 + 2, C(a, 1, b) * 3 });
            }
        for (int c = 0; c < 8; c++) faces.Add(new[] { c * 3, c * 3 + 1, c * 3 + 2 });
        return MeshFactory.Convex("bevel box", points, faces.ToArray(), boxUvs: true);
    }

    /// <summary>A box whose top face is scaled (x, z) and shifted: tapered cabins, hoods, roofs.</summary>
    public static Mesh Frustum(Vector3 bottomSize, Vector2 topScale, Vector2 topShift = default)
    {
        var h = bottomSize * 0.5f;
        var c = new Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            bool top = (i & 2) != 0;
            float x = (i & 1) == 0 ? -h.X : h.X, z = (i & 4) == 0 ? -h.Z : h.Z;
            c[i] = top ? new Vector3(x * topScale.X + topShift.X, h.Y, z * topScale.Y + topShift.Y) : new Vector3(x, -h.Y, z);
        }
        int[][] faces =
        {
            new[] { 0, 2, 6, 4 }, new[] { 1, 3, 7, 5 },
            new[] { 0, 1, 5, 4 }, new[] { 2, 3, 7, 6 },
            new[] { 0, 1, 3, 2 }, new[] { 4, 5, 7, 6 },
        };
        return MeshFactory.Convex("frustum", c, faces, boxUvs: true);
    }

    /// <summary>A cylinder (or cone, with a different top radius) along +y.</summary>
    public static Mesh Cylinder(float radius, float topRadius, float length, int segments = 12)
    {
        float h = length * 0.5f;
        Span<Vector2> profile = stackalloc Vector2[] { new(0, -h), new(radius, -h), new(topRadius, h), new(0, h) };
        return Lathe(profile, segments, false);
    }

    public static Mesh Sphere(float radius, int segments = 10, int rings = 6)
    {
        rings = Math.Max(2, rings);
        var profile = new Vector2[rings + 1];
        for (int r = 0; r <= rings; r++)
        {
            float a = -MathF.PI / 2 + MathF.PI * r / rings;
            profile[r] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        profile[0].X = 0;
        profile[rings].X = 0;
        return Lathe(profile, segments, false);
    }

    /// <summary>A capsule along +y, <paramref name="length"/> from tip to tip.</summary>
    public static Mesh Capsule(float radius, float length, int segments = 12)
    {
        float half = MathF.Max(0, length * 0.5f - radius);
        const int cap = 3;
        var profile = new Vector2[(cap + 1) * 2];
        for (int i = 0; i <= cap; i++)
        {
            float a = -MathF.PI / 2 + MathF.PI / 2 * i / cap;
            profile[i] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius - half);
            float b = MathF.PI / 2 * i / cap;
            profile[cap + 1 + i] = new Vector2(MathF.Cos(b) * radius, MathF.Sin(b) * radius + half);
        }
        profile[0].X = 0;
        profile[^1].X = 0;
        return Lathe(profile, segments, false);
    }

    /// <summary>A ring around +y: a tube of <paramref name="minorRadius"/> around a circle of <paramref name="majorRadius"/>.</summary>
    public static Mesh Torus(float majorRadius, float minorRadius, int segments = 16, int sides = 8)
    {
        var profile = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = -MathF.PI / 2 + MathF.Tau * i / sides;
            profile[i] = new Vector2(majorRadius + MathF.Cos(a) * minorRadius, MathF.Sin(a) * minorRadius);
        }
        return Lathe(profile, segments, true);
    }

    /// <summary>
    /// Turns a profile of (radius, height) points, listed from the bottom up with the solid on the
    /// axis side, around +y. A closed profile joins its last point back to its first (rings).
    /// </summary>
    public static Mesh Lathe(ReadOnlySpan<Vector2> profile, int segments = 12, bool closed = false)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var white = new Color32(255, 255, 255);
        int edges = closed ? profile.Length : profile.Length - 1;
        for (int k = 0; k < edges; k++)
        {
            var p0 = profile[k];
            var p1 = profile[(k + 1) % profile.Length];
            var n2 = Polygon.OutwardNormal(p0, p1);
            if (n2 == Vector2.Zero) continue;
            for (int s = 0; s < segments; s++)
            {
                float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments, am = (a0 + a1) * 0.5f;
                var v00 = Ring(p0, a0); var v01 = Ring(p0, a1);
                var v10 = Ring(p1, a0); var v11 = Ring(p1, a1);
                var outward = new Vector3(n2.X * MathF.Cos(am), n2.Y, n2.X * MathF.Sin(am));
                var n = Vector3.Cross(v11 - v00, v10 - v01);
                if (n.LengthSquared() < 1e-14f) n = outward;
                n = Vector3.Normalize(Vector3.Dot(n, outward) < 0 ? -n : n);
                float u0 = s / (float)segments, u1 = (s + 1) / (float)segments;
                float w0 = k / (float)edges, w1 = (k + 1) / (float)edges;
                int i0 = b.Vertex(v00, n, new Vector2(u0, w0), white);
                int i1 = b.Vertex(v10, n, new Vector2(u0, w1), white);
                int i2 = b.Vertex(v11, n, new Vector2(u1, w1), white);
                int i3 = b.Vertex(v01, n, new Vector2(u1, w0), white);
                b.Quad(i0, i1, i2, i3, n);
            }
        }
        return b.ToMesh("lathe");
    }

    /// <summary>
    /// A (z, y) outline extruded along x to <paramref name="width"/>, centred on x = 0. A positive
    /// <paramref name="bevel"/> chamfers the two side rims, so light catches the body's edges.
    /// </summary>
    public static Mesh Extrusion(ReadOnlySpan<Vector2> outline, float width, float bevel = 0f, float taper = 1f)
    {
        var ccw = outline.ToArray();
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in ccw) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
        float span = MathF.Max(maxY - minY, 1e-4f);
        // A taper below 1 narrows the shape towards its top (a cabin's tumblehome); faces stay flat.
        Vector3 P(float x, Vector2 zy) => new(x * (1 + (taper - 1) * (zy.Y - minY) / span), zy.Y, zy.X);
        if (Polygon.SignedArea(ccw) < 0) Array.Reverse(ccw);
        float hx = width * 0.5f;
        bevel = MathF.Max(0, MathF.Min(bevel, hx * 0.9f));
        var cap = bevel > 0 ? Polygon.Inset(ccw, bevel) : ccw;
        float wall = hx - bevel;
        var b = new MeshBuilder();
        var white = new Color32(255, 255, 255);
        int n = ccw.Length;
        for (int i = 0; i < n; i++)
        {
            var p0 = ccw[i];
            var p1 = ccw[(i + 1) % n];
            var n2 = Polygon.OutwardNormal(p0, p1);
            if (n2 == Vector2.Zero) continue;
            var side = new Vector3(0, n2.Y, n2.X);
            AddQuad(b, P(-wall, p0), P(-wall, p1), P(wall, p1), P(wall, p0), side, white);
            if (bevel > 0)
            {
                var q0 = cap[i];
                var q1 = cap[(i + 1) % n];
                for (int s = -1; s <= 1; s += 2)
                    AddQuad(b, P(s * wall, p0), P(s * wall, p1), P(s * hx, q1), P(s * hx, q0), side + new Vector3(s, 0, 0), white);
            }
        }
        var triangles = Polygon.Triangulate(cap);
        for (int s = -1; s <= 1; s += 2)
        {
            var normal = new Vector3(s, 0, 0);
            for (int t = 0; t + 2 < triangles.Length; t += 3)
            {
                var a = P(s * hx, cap[triangles[t]]);
                var c = P(s * hx, cap[triangles[t + 1]]);
                var d = P(s * hx, cap[triangles[t + 2]]);
                var face = Vector3.Cross(c - a, d - a);
                face = face.LengthSquared() < 1e-14f ? normal : Vector3.Normalize(Vector3.Dot(face, normal) < 0 ? -face : face);
                int ia = b.Vertex(a, face, new Vector2(a.Z, a.Y), white);
                int ic = b.Vertex(c, face, new Vector2(c.Z, c.Y), white);
                int id = b.Vertex(d, face, new Vector2(d.Z, d.Y), white);
                b.Triangle(ia, ic, id, normal);
            }
        }
        return b.ToMesh("extrusion");
    }

    /// <summary>The rotation that turns +y onto <paramref name="axis"/>.</summary>
    public static Quaternion AxisRotation(Vector3 axis)
    {
        if (axis.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var to = Vector3.Normalize(axis);
        float d = Vector3.Dot(Vector3.UnitY, to);
        if (d > 0.9999f) return Quaternion.Identity;
        if (d < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var cross = Vector3.Cross(Vector3.UnitY, to);
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(cross), MathF.Acos(d)));
    }

    static Vector3 Ring(Vector2 p, float angle) => new(p.X * MathF.Cos(angle), p.Y, p.X * MathF.Sin(angle));

    static void AddQuad(MeshBuilder b, Vector3 v0, Vector3 v1, Vector3 v2, Vector3 v3, Vector3 outward, Color32 c)
    {
        var n = Vector3.Cross(v2 - v0, v3 - v1);
        if (n.LengthSquared() < 1e-14f) n = outward;
        n = Vector3.Normalize(Vector3.Dot(n, outward) < 0 ? -n : n);
        int i0 = b.Vertex(v0, n, BoxUv(v0, n), c);
        int i1 = b.Vertex(v1, n, BoxUv(v1, n), c);
        int i2 = b.Vertex(v2, n, BoxUv(v2, n), c);
        int i3 = b.Vertex(v3, n, BoxUv(v3, n), c);
        b.Quad(i0, i1, i2, i3, n);
    }

    static Vector2 BoxUv(Vector3 p, Vector3 n)
    {
        var a = Vector3.Abs(n);
        if (a.Y >= a.X && a.Y >= a.Z) return new Vector2(p.X, p.Z);
        if (a.X >= a.Z) return new Vector2(p.Z, p.Y);
        return new Vector2(p.X, p.Y);
    }
}
