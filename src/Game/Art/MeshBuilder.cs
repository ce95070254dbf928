namespace FourLanes.Game.Art;

/// <summary>
/// Gathers many shaped parts, each with its own vertex colour, into one mesh, so an object costs
/// one draw per material however many parts it has. Every part is placed by a position, a
/// rotation and, for a few shapes, a scale; faces are turned outwards as they are added, so no
/// caller needs to care about vertex order. Build time only: the lists grow freely.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> verts = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Color32> colors = new();
    readonly List<int> tris = new();

    public int VertexCount => verts.Count;
    public int TriangleCount => tris.Count / 3;
    public bool IsEmpty => tris.Count == 0;

    /// <summary>Adds a finished mesh under a placement, its vertex colours multiplied by <paramref name="tint"/>.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 placement, Color32 tint)
    {
        int start = verts.Count;
        bool mirrored = placement.GetDeterminant() < 0;
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            verts.Add(Vector3.Transform(mesh.Vertices[i], placement));
            var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
            normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            uvs.Add(i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
            var c = i < mesh.Colors.Length ? mesh.Colors[i] : new Color32(255, 255, 255);
            colors.Add(Multiply(c, tint));
        }
        for (int i = 0; i + 2 < mesh.Triangles.Length; i += 3)
        {
            // A mirroring placement flips the winding; flip it back.
            tris.Add(start + mesh.Triangles[i]);
            tris.Add(start + mesh.Triangles[mirrored ? i + 2 : i + 1]);
            tris.Add(start + mesh.Triangles[mirrored ? i + 1 : i + 2]);
        }
        return this;
    }

    public MeshBuilder Add(Mesh mesh, Vector3 position, Color32 tint) =>
        Add(mesh, Matrix4x4.CreateTranslation(position), tint);

    public MeshBuilder Add(Mesh mesh, Vector3 position, Quaternion rotation, Color32 tint) =>
        Add(mesh, Place(position, rotation, Vector3.One), tint);

    public MeshBuilder Add(MeshBuilder other, Matrix4x4 placement) => Add(other.ToMesh("part"), placement, new Color32(255, 255, 255));

    // ---- Shapes, placed and coloured ----

    /// <summary>A box centred on <paramref name="centre"/>; a bevel above zero chamfers its edges.</summary>
    public MeshBuilder Box(Vector3 centre, Vector3 size, Color32 color, float bevel = 0f, Quaternion? rotation = null) =>
        Add(Shapes.Box(size, bevel), Place(centre, rotation), color);

    /// <summary>A ramp, full height at -z, down to nothing at +z (the engine's wedge).</summary>
    public MeshBuilder Wedge(Vector3 centre, Vector3 size, Color32 color, Quaternion? rotation = null) =>
        Add(MeshFactory.Wedge(size), Place(centre, rotation), color);

    /// <summary>A box whose top face is scaled by <paramref name="topScale"/> (x, z): hoods, cabins, roofs.</summary>
    public MeshBuilder Frustum(Vector3 centre, Vector3 bottomSize, Vector2 topScale, Color32 color, Vector2 topShift = default, Quaternion? rotation = null) =>
        Add(Shapes.Frustum(bottomSize, topScale, topShift), Place(centre, rotation), color);

    /// <summary>A faceted cylinder along <paramref name="axis"/> (a unit axis of the part's frame).</summary>
    public MeshBuilder Cylinder(Vector3 centre, float radius, float length, Vector3 axis, Color32 color, int segments = 12, float topRadius = -1f) =>
        Add(Shapes.Cylinder(radius, topRadius < 0 ? radius : topRadius, length, segments), Place(centre, Shapes.AxisRotation(axis)), color);

    /// <summary>A tube bent into a ring around <paramref name="axis"/>: tyres, hoops, shock waves.</summary>
    public MeshBuilder Torus(Vector3 centre, float majorRadius, float minorRadius, Vector3 axis, Color32 color, int segments = 16, int sides = 8) =>
        Add(Shapes.Torus(majorRadius, minorRadius, segments, sides), Place(centre, Shapes.AxisRotation(axis)), color);

    /// <summary>A cylinder with round ends along <paramref name="axis"/>; <paramref name="length"/> is end to end.</summary>
    public MeshBuilder Capsule(Vector3 centre, float radius, float length, Vector3 axis, Color32 color, int segments = 12) =>
        Add(Shapes.Capsule(radius, length, segments), Place(centre, Shapes.AxisRotation(axis)), color);

    public MeshBuilder Sphere(Vector3 centre, float radius, Color32 color, int segments = 10, int rings = 6) =>
        Add(Shapes.Sphere(radius, segments, rings), Matrix4x4.CreateTranslation(centre), color);

    /// <summary>A sphere scaled per axis: tree crowns, bushes, smoke puffs.</summary>
    public MeshBuilder Ellipsoid(Vector3 centre, Vector3 radii, Color32 color, int segments = 8, int rings = 5) =>
        Add(Shapes.Sphere(1f, segments, rings), Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(centre), color);

    /// <summary>
    /// A 2D outline in the (z, y) plane — a side profile — extruded symmetrically along x to
    /// <paramref name="width"/>, its side edges chamfered by <paramref name="bevel"/>.
    /// </summary>
    public MeshBuilder Extrude(Vector3 centre, ReadOnlySpan<Vector2> outline, float width, Color32 color, float bevel = 0f, float taper = 1f, Quaternion? rotation = null) =>
        Add(Shapes.Extrusion(outline, width, bevel, taper), Place(centre, rotation), color);

    /// <summary>A profile of (radius, height) points turned around <paramref name="axis"/>, from the bottom up.</summary>
    public MeshBuilder Lathe(Vector3 centre, ReadOnlySpan<Vector2> profile, Vector3 axis, Color32 color, int segments = 12, bool closed = false) =>
        Add(Shapes.Lathe(profile, segments, closed), Place(centre, Shapes.AxisRotation(axis)), color);

    /// <summary>A flat rectangle facing up (+y), subdivided along z so the world bend stays smooth.</summary>
    public MeshBuilder Strip(Vector3 centre, float width, float length, Color32 color, int segmentsZ = 1, float uvScale = 1f)
    {
        segmentsZ = Math.Max(1, segmentsZ);
        float hx = width * 0.5f, hz = length * 0.5f;
        int first = verts.Count;
        for (int j = 0; j <= segmentsZ; j++)
        {
            float z = -hz + length * j / segmentsZ;
            for (int i = 0; i < 2; i++)
            {
                var p = centre + new Vector3(i == 0 ? -hx : hx, 0, z);
                Vertex(p, Vector3.UnitY, new Vector2(p.X, p.Z) * uvScale, color);
            }
        }
        for (int j = 0; j < segmentsZ; j++)
        {
            int a = first + j * 2;
            Quad(a, a + 2, a + 3, a + 1, Vector3.UnitY);
        }
        return this;
    }

    /// <summary>A flat quad facing <paramref name="facing"/>: signs, stripes, decals.</summary>
    public MeshBuilder Panel(Vector3 centre, Vector2 size, Vector3 facing, Color32 color)
    {
        var n = Vector3.Normalize(facing);
        var up = MathF.Abs(n.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, n));
        up = Vector3.Cross(n, right);
        var hx = right * (size.X * 0.5f);
        var hy = up * (size.Y * 0.5f);
        int a = Vertex(centre - hx - hy, n, new Vector2(0, 0), color);
        int b = Vertex(centre - hx + hy, n, new Vector2(0, 1), color);
        int c = Vertex(centre + hx + hy, n, new Vector2(1, 1), color);
        int d = Vertex(centre + hx - hy, n, new Vector2(1, 0), color);
        Quad(a, b, c, d, n);
        return this;
    }

    // ---- Raw geometry ----

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color32 color)
    {
        verts.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color);
        return verts.Count - 1;
    }

    /// <summary>Adds a triangle turned to face <paramref name="outward"/>; slivers of no area are dropped.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(verts[b] - verts[a], verts[c] - verts[a]);
        if (n.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(n, outward) < 0) (b, c) = (c, b);
        tris.Add(a); tris.Add(b); tris.Add(c);
    }

    public void Quad(int a, int b, int c, int d, Vector3 outward)
    {
        Triangle(a, b, c, outward);
        Triangle(a, c, d, outward);
    }

    /// <summary>Moves every vertex added so far; used to sit a finished model on its ground point.</summary>
    public MeshBuilder Offset(Vector3 delta)
    {
        for (int i = 0; i < verts.Count; i++) verts[i] += delta;
        return this;
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh
        {
            Name = name,
            Vertices = verts.ToArray(),
            Normals = normals.ToArray(),
            Uvs = uvs.ToArray(),
            Colors = colors.ToArray(),
            Triangles = tris.ToArray(),
        };
        mesh.MarkChanged();
        return mesh;
    }

    public static Matrix4x4 Place(Vector3 position, Quaternion? rotation, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity)
        * Matrix4x4.CreateTranslation(position);

    static Color32 Multiply(Color32 a, Color32 b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
