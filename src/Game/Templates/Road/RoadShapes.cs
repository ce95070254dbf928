namespace FourLanes.Game.Templates.Road;

/// <summary>
/// Unit-sized meshes that segment builders scale into place. Whatever runs the length of a
/// segment is cut into slices along z, because the world bend moves each vertex by its depth.
/// </summary>
static class RoadShapes
{
    /// <summary>Slices along a segment's length: one every three units.</summary>
    public const int Slices = 10;

    /// <summary>A unit box, flat faces.</summary>
    public static readonly Mesh Box = MeshFactory.Box(Vector3.One);
    /// <summary>A unit box whose long sides are sliced along z.</summary>
    public static readonly Mesh LongBox = SlicedBox(Slices);
    /// <summary>A unit square facing up, sliced along z.</summary>
    public static readonly Mesh Strip = MeshFactory.Plane(1f, 1f, 1, Slices);
    /// <summary>A unit square facing up, in one piece.</summary>
    public static readonly Mesh Tile = MeshFactory.Plane(1f, 1f);
    /// <summary>A unit cylinder (diameter 1, height 1).</summary>
    public static readonly Mesh Cylinder = MeshFactory.Cylinder(0.5f, 1f, 8);
    /// <summary>A unit cone standing on its base (diameter 1, height 1).</summary>
    public static readonly Mesh Cone = MakeCone(7);
    /// <summary>A unit sphere (diameter 1).</summary>
    public static readonly Mesh Ball = MeshFactory.Sphere(0.5f, 8, 6);
    /// <summary>A unit ramp, high at -z, low at +z.</summary>
    public static readonly Mesh Wedge = MeshFactory.Wedge(Vector3.One);

    static Mesh MakeCone(int sides)
    {
        var corners = new Vector3[sides + 1];
        for (int i = 0; i < sides; i++)
        {
            float a = i * MathF.Tau / sides;
            corners[i] = new Vector3(MathF.Cos(a) * 0.5f, -0.5f, MathF.Sin(a) * 0.5f);
        }
        corners[sides] = new Vector3(0f, 0.5f, 0f);
        var faces = new int[sides + 1][];
        var bottom = new int[sides];
        for (int i = 0; i < sides; i++)
        {
            bottom[i] = i;
            faces[i] = new[] { i, (i + 1) % sides, sides };
        }
        faces[sides] = bottom;
        return MeshFactory.Convex("cone", corners, faces);
    }

    static Mesh SlicedBox(int slices)
    {
        var b = new MeshFactory.Builder();
        // The four long faces, each a strip of quads from -z to +z.
        (Vector3 Normal, Vector3 U)[] sides =
        {
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX),
        };
        foreach (var (n, u) in sides)
        {
            var centre = n * 0.5f;
            for (int s = 0; s < slices; s++)
            {
                float z0 = -0.5f + s / (float)slices, z1 = -0.5f + (s + 1) / (float)slices;
                int a = b.Vertex(centre - u * 0.5f + Vector3.UnitZ * z0, n, new Vector2(0f, z0));
                int c = b.Vertex(centre + u * 0.5f + Vector3.UnitZ * z0, n, new Vector2(1f, z0));
                int d = b.Vertex(centre + u * 0.5f + Vector3.UnitZ * z1, n, new Vector2(1f, z1));
                int e = b.Vertex(centre - u * 0.5f + Vector3.UnitZ * z1, n, new Vector2(0f, z1));
                b.Quad(a, c, d, e, n);
            }
        }
        foreach (float z in new[] { -0.5f, 0.5f })
        {
            var n = new Vector3(0f, 0f, MathF.Sign(z));
            int a = b.Vertex(new Vector3(-0.5f, -0.5f, z), n, new Vector2(0f, 0f));
            int c = b.Vertex(new Vector3(0.5f, -0.5f, z), n, new Vector2(1f, 0f));
            int d = b.Vertex(new Vector3(0.5f, 0.5f, z), n, new Vector2(1f, 1f));
            int e = b.Vertex(new Vector3(-0.5f, 0.5f, z), n, new Vector2(0f, 1f));
            b.Quad(a, c, d, e, n);
        }
        var mesh = b.ToMesh("long box");
        mesh.MarkChanged();
        return mesh;
    }
}
