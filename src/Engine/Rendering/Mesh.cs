using System.Numerics;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// Triangle geometry in the object's local space. Front faces wind clockwise when seen from the
/// front in the engine's left-handed frame (+x right, +y up, +z forward). Arrays may be replaced
/// or edited in place; call <see cref="MarkChanged"/> after editing so renderers re-upload.
/// </summary>
public sealed class Mesh
{
    Vector3[] vertices = Array.Empty<Vector3>();
    Vector3[] normals = Array.Empty<Vector3>();
    Vector2[] uvs = Array.Empty<Vector2>();
    Color32[] colors = Array.Empty<Color32>();
    int[] triangles = Array.Empty<int>();
    int version;
    Bounds bounds;
    // A mesh made on first use: most of a level's meshes are never read by a run without a window.
    Func<Mesh>? pending;

    public string Name { get; set; } = "mesh";
    public Vector3[] Vertices { get { Build(); return vertices; } set { Build(); vertices = value; } }
    public Vector3[] Normals { get { Build(); return normals; } set { Build(); normals = value; } }
    public Vector2[] Uvs { get { Build(); return uvs; } set { Build(); uvs = value; } }
    /// <summary>Per-vertex colours multiplied with the material colour; empty for white.</summary>
    public Color32[] Colors { get { Build(); return colors; } set { Build(); colors = value; } }
    public int[] Triangles { get { Build(); return triangles; } set { Build(); triangles = value; } }

    /// <summary>Bumped by <see cref="MarkChanged"/>; backends compare it to know when to upload again.</summary>
    public int Version { get { Build(); return version; } private set => version = value; }

    /// <summary>Axis-aligned bounds in local space.</summary>
    public Bounds Bounds { get { Build(); return bounds; } private set => bounds = value; }

    public int VertexCount => Vertices.Length;
    public int TriangleCount => Triangles.Length / 3;

    /// <summary>
    /// A mesh that <paramref name="build"/> makes the first time anything of it is read (its
    /// name excepted); <paramref name="build"/> must depend on nothing but its own inputs.
    /// </summary>
    public static Mesh Deferred(string name, Func<Mesh> build) => new() { Name = name, pending = build };

    /// <summary>Whether the geometry has been made (always, but for a deferred mesh not read yet).</summary>
    public bool IsBuilt => pending == null;

    void Build()
    {
        if (pending == null) return;
        var build = pending;
        pending = null;
        var made = build();
        vertices = made.Vertices;
        normals = made.Normals;
        uvs = made.Uvs;
        colors = made.Colors;
        triangles = made.Triangles;
        bounds = made.Bounds;
        version = made.Version;
    }

    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    public void RecalculateBounds()
    {
        if (Vertices.Length == 0) { Bounds = default; return; }
        var min = Vertices[0];
        var max = Vertices[0];
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals from the triangles (faces sharing a vertex average).</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
        {
            int a = Triangles[i], b = Triangles[i + 1], c = Triangles[i + 2];
            // Clockwise front faces in a left-handed frame: (b - a) x (c - a) points outwards.
            var n = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
    }

    /// <summary>A deep copy, for a component that edits its own mesh.</summary>
    public Mesh Copy() => new Mesh
    {
        Name = Name,
        Vertices = (Vector3[])Vertices.Clone(),
        Normals = (Vector3[])Normals.Clone(),
        Uvs = (Vector2[])Uvs.Clone(),
        Colors = (Color32[])Colors.Clone(),
        Triangles = (int[])Triangles.Clone(),
    }.Changed();

    Mesh Changed()
    {
        MarkChanged();
        return this;
    }
}
