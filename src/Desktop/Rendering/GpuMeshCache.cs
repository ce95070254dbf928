/*
 * Keeps one raylib mesh per engine mesh, keyed by reference, and builds it on the first TryGet or
 * when the mesh's version differs from the one last uploaded. TryGet stamps each entry with the
 * frame counter that BeginFrame advances, and BeginFrame reads those stamps to drop idle entries.
 * BeginFrame therefore has to run once a frame, or nothing ages.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = FourLanes.Engine.Rendering.Mesh;

namespace FourLanes.Desktop.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU once, and again when their <see cref="EngineMesh.Version"/>
/// changes. Meshes unused for a while are released.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    sealed class Entry
    {
        public Mesh Gpu;
        public int Version;
        public long LastUsed;
    }

    const long EvictAfterFrames = 600;
    readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineMesh> evict = new();
    long frame;

    public int Count => entries.Count;
    public int Uploads { get; private set; }

    public void BeginFrame()
    {
        frame++;
        if (frame % EvictAfterFrames != 0) return;
        // The sweep runs on every 600th frame and needs more than 600 idle frames: at frame 1200 a
        // mesh last used at 599 goes (601 idle), while one last used at 600 stays until the sweep
        // at 1800.
        foreach (var pair in entries)
            if (frame - pair.Value.LastUsed > EvictAfterFrames) evict.Add(pair.Key);
        foreach (var mesh in evict)
        {
            Raylib.UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }
        evict.Clear();
    }

    /// <summary>The GPU mesh of <paramref name="mesh"/>; false for an empty mesh.</summary>
    public bool TryGet(EngineMesh mesh, out Mesh gpu)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            // The lowest int differs from any ordinary version, so the check below uploads a new
            // entry at once. An empty mesh stores a default Mesh along with its version, so it is
            // not retried until that version changes.
            entry = new Entry { Version = int.MinValue };
            entries[mesh] = entry;
        }
        entry.LastUsed = frame;
        if (entry.Version != mesh.Version)
        {
            if (entry.Gpu.VaoId != 0) Raylib.UnloadMesh(entry.Gpu);
            entry.Gpu = Upload(mesh);
            entry.Version = mesh.Version;
            Uploads++;
        }
        gpu = entry.Gpu;
        return gpu.VertexCount > 0;
    }

    static Mesh Upload(EngineMesh source)
    {
        var verts = source.Vertices;
        var tris = source.Triangles;
        if (verts.Length == 0 || tris.Length < 3) return default;
        // 16-bit indices: larger meshes go up unindexed.
        bool indexed = verts.Length <= ushort.MaxValue;
        // Unindexed, each triangle corner becomes its own vertex and leftover indices are dropped:
        // 70,000 vertices with 90,001 indices give 90,000 vertices and 30,000 triangles.
        int count = indexed ? verts.Length : tris.Length - tris.Length % 3;
        var mesh = new Mesh(count, (tris.Length / 3));
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        // Colours count only when there is exactly one per vertex; otherwise none are allocated
        // and c must not be written.
        bool colored = source.Colors.Length == verts.Length;
        if (colored) mesh.AllocColors();
        if (indexed) mesh.AllocIndices();
        float* v = mesh.Vertices, n = mesh.Normals, t = mesh.TexCoords;
        byte* c = mesh.Colors;
        for (int i = 0; i < count; i++)
        {
            int s = indexed ? i : tris[i];
            var p = verts[s];
            var nn = s < source.Normals.Length ? source.Normals[s] : Vector3.UnitY;
            var uv = s < source.Uvs.Length ? source.Uvs[s] : Vector2.Zero;
            v[i * 3] = p.X; v[i * 3 + 1] = p.Y; v[i * 3 + 2] = p.Z;
            n[i * 3] = nn.X; n[i * 3 + 1] = nn.Y; n[i * 3 + 2] = nn.Z;
            t[i * 2] = uv.X; t[i * 2 + 1] = uv.Y;
            if (colored)
            {
                var col = source.Colors[s];
                c[i * 4] = col.R; c[i * 4 + 1] = col.G; c[i * 4 + 2] = col.B; c[i * 4 + 3] = col.A;
            }
        }
        if (indexed)
        {
            ushort* idx = mesh.Indices;
            int n3 = mesh.TriangleCount * 3;
            for (int i = 0; i < n3; i++) idx[i] = (ushort)tris[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            if (entry.Gpu.VaoId != 0) Raylib.UnloadMesh(entry.Gpu);
        entries.Clear();
    }
}
