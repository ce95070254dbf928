/*
 * Builds box, wedge, plane, quad, cylinder and sphere meshes in code and merges finished meshes
 * into one. Flat solids go through Convex and round ones feed Builder directly; either way
 * Builder.Triangle settles the winding from an outward direction. Plane and Quad bypass Builder,
 * so their index order is fixed by hand. Every shape but a merged one ends in Finish, which fills
 * the optional colour and then calls MarkChanged, so bounds and version match the geometry. No
 * state is kept between calls.
 */
using System.Numerics;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// Generated meshes: the game has no model files. Every mesh here winds its front faces as
/// <see cref="Mesh"/> documents; faces are oriented against the solid's centre, so a builder
/// needs no care about vertex order.
/// </summary>
public static class MeshFactory
{
    /// <summary>A box centred on the origin with flat faces.</summary>
    public static Mesh Box(Vector3 size, Color32? color = null)
    {
        var h = size * 0.5f;
        var corners = new Vector3[8];
        // The bits of i choose the signs: bit 0 is +x, bit 1 is +y and bit 2 is +z, so corner 5 is
        // (+x, -y, +z). The face loops below rely on this numbering.
        for (int i = 0; i < 8; i++)
            corners[i] = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        // Each loop must walk round the edge of its face, because Convex fans it from the first
        // corner. The direction of travel is free, since Convex turns the normal outwards.
        int[][] faces =
        {
            new[] { 0, 2, 6, 4 }, new[] { 1, 3, 7, 5 }, // -x, +x
            new[] { 0, 1, 5, 4 }, new[] { 2, 3, 7, 6 }, // -y, +y
            new[] { 0, 1, 3, 2 }, new[] { 4, 5, 7, 6 }, // -z, +z
        };
        return Convex("box", corners, faces, color, boxUvs: true);
    }

    /// <summary>A ramp: full height at the back (-z), down to nothing at the front (+z), centred on the origin.</summary>
    public static Mesh Wedge(Vector3 size, Color32? color = null)
    {
        var h = size * 0.5f;
        // Corners 0 to 3 are the base, 4 and 5 the top edge at the back. Their average lies inside
        // the solid, which Convex needs to tell outside from inside.
        var c = new[]
        {
            new Vector3(-h.X, -h.Y, -h.Z), new Vector3(h.X, -h.Y, -h.Z),
            new Vector3(-h.X, -h.Y, h.Z), new Vector3(h.X, -h.Y, h.Z),
            new Vector3(-h.X, h.Y, -h.Z), new Vector3(h.X, h.Y, -h.Z),
        };
        int[][] faces =
        {
            new[] { 0, 1, 3, 2 }, // bottom
            new[] { 0, 1, 5, 4 }, // back
            new[] { 4, 5, 3, 2 }, // slope
            new[] { 0, 4, 2 }, new[] { 1, 5, 3 },
        };
        return Convex("wedge", c, faces, color, boxUvs: true);
    }

    /// <summary>A flat grid in the XZ plane facing up, centred on the origin, subdivided so the world bend looks smooth.</summary>
    public static Mesh Plane(float width, float length, int segmentsX = 1, int segmentsZ = 1, Color32? color = null)
    {
        // At least one segment per axis keeps the u and v divisions away from zero. Vertices
        // outnumber segments by one per axis, so 2 by 3 segments give 12 vertices and 36 indices.
        segmentsX = Math.Max(1, segmentsX);
        segmentsZ = Math.Max(1, segmentsZ);
        int vx = segmentsX + 1, vz = segmentsZ + 1;
        var verts = new Vector3[vx * vz];
        var normals = new Vector3[verts.Length];
        var uvs = new Vector2[verts.Length];
        for (int j = 0; j < vz; j++)
            for (int i = 0; i < vx; i++)
            {
                int k = j * vx + i;
                float u = i / (float)segmentsX, v = j / (float)segmentsZ;
                verts[k] = new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * length);
                normals[k] = Vector3.UnitY;
                uvs[k] = new Vector2(u, v);
            }
        var tris = new int[segmentsX * segmentsZ * 6];
        int t = 0;
        for (int j = 0; j < segmentsZ; j++)
            for (int i = 0; i < segmentsX; i++)
            {
                // The corners run round the cell from a at low x and z, through b at higher z. For
                // a, b, c the cross product is then +y; another order could turn the cell face
                // down.
                int a = j * vx + i, b = (j + 1) * vx + i, c = (j + 1) * vx + i + 1, d = j * vx + i + 1;
                tris[t++] = a; tris[t++] = b; tris[t++] = c;
                tris[t++] = a; tris[t++] = c; tris[t++] = d;
            }
        return Finish(new Mesh { Name = "plane", Vertices = verts, Normals = normals, Uvs = uvs, Triangles = tris }, color);
    }

    /// <summary>A quad in the XY plane facing -z (towards a camera behind it), centred on the origin.</summary>
    public static Mesh Quad(float width, float height, Color32? color = null)
    {
        float w = width * 0.5f, h = height * 0.5f;
        // Indices 0, 1, 2 go up and then right, so their cross product points to -z and agrees
        // with the normals.
        var mesh = new Mesh
        {
            Name = "quad",
            Vertices = new[] { new Vector3(-w, -h, 0), new Vector3(-w, h, 0), new Vector3(w, h, 0), new Vector3(w, -h, 0) },
            Normals = new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ },
            Uvs = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        return Finish(mesh, color);
    }

    /// <summary>A cylinder along Y, centred on the origin, with flat caps and smooth sides.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 12, Color32? color = null)
    {
        // With two segments n0 and n1 would cancel out, leaving the side quad no outward
        // direction.
        segments = Math.Max(3, segments);
        var b = new Builder();
        float h = height * 0.5f;
        for (int s = 0; s < segments; s++)
        {
            float a0 = s * MathF.Tau / segments, a1 = (s + 1) * MathF.Tau / segments;
            var n0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var n1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var p0 = n0 * radius; var p1 = n1 * radius;
            float u0 = s / (float)segments, u1 = (s + 1) / (float)segments;
            // Each segment adds ten vertices of its own, so 12 segments give 120. Sides still
            // shade smoothly, because neighbouring segments repeat the same radial normal at their
            // common edge. Caps need separate vertices for their vertical normals.
            int i0 = b.Vertex(p0 - Vector3.UnitY * h, n0, new Vector2(u0, 0));
            int i1 = b.Vertex(p0 + Vector3.UnitY * h, n0, new Vector2(u0, 1));
            int i2 = b.Vertex(p1 + Vector3.UnitY * h, n1, new Vector2(u1, 1));
            int i3 = b.Vertex(p1 - Vector3.UnitY * h, n1, new Vector2(u1, 0));
            b.Quad(i0, i1, i2, i3, (n0 + n1) * 0.5f);
            // Caps as fans around the centre.
            int top = b.Vertex(Vector3.UnitY * h, Vector3.UnitY, new Vector2(0.5f, 0.5f));
            // Maps the unit circle into the 0 to 1 texture square: n0 = (1, 0, 0) gives (1, 0.5).
            int t0 = b.Vertex(p0 + Vector3.UnitY * h, Vector3.UnitY, new Vector2(0.5f + n0.X * 0.5f, 0.5f + n0.Z * 0.5f));
            int t1 = b.Vertex(p1 + Vector3.UnitY * h, Vector3.UnitY, new Vector2(0.5f + n1.X * 0.5f, 0.5f + n1.Z * 0.5f));
            b.Triangle(top, t0, t1, Vector3.UnitY);
            int bottom = b.Vertex(-Vector3.UnitY * h, -Vector3.UnitY, new Vector2(0.5f, 0.5f));
            int b0 = b.Vertex(p0 - Vector3.UnitY * h, -Vector3.UnitY, new Vector2(0.5f + n0.X * 0.5f, 0.5f + n0.Z * 0.5f));
            int b1 = b.Vertex(p1 - Vector3.UnitY * h, -Vector3.UnitY, new Vector2(0.5f + n1.X * 0.5f, 0.5f + n1.Z * 0.5f));
            b.Triangle(bottom, b0, b1, -Vector3.UnitY);
        }
        return Finish(b.ToMesh("cylinder"), color);
    }

    /// <summary>A UV sphere centred on the origin.</summary>
    public static Mesh Sphere(float radius, int segments = 12, int rings = 8, Color32? color = null)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new Builder();
        // The extra column repeats the first column's positions with u = 1 instead of 0, so the
        // texture does not run backwards across the seam.
        var grid = new int[(rings + 1) * (segments + 1)];
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = MathF.Tau * s / segments;
                // Row 0 is the pole at -y and the last row the pole at +y. The unit vector serves
                // as the normal and, scaled by the radius, as the position.
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), -MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                grid[r * (segments + 1) + s] = b.Vertex(n * radius, n, new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = grid[r * (segments + 1) + s], bb = grid[(r + 1) * (segments + 1) + s];
                int c = grid[(r + 1) * (segments + 1) + s + 1], d = grid[r * (segments + 1) + s + 1];
                // The sphere is centred on the origin, so the sum of two opposite corners points
                // out of the cell.
                var outward = b.Position(a) + b.Position(c);
                if (r > 0) b.Triangle(a, bb, c, outward);
                if (r < rings - 1) b.Triangle(a, c, d, outward);
            }
        return Finish(b.ToMesh("sphere"), color);
    }

    /// <summary>
    /// One mesh from several parts, each placed by a matrix and tinted by a vertex colour, so a
    /// compound object costs one draw per material.
    /// </summary>
    public static Mesh Merge(string name, IEnumerable<(Mesh Mesh, Matrix4x4 Placement, Color32 Tint)> parts)
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color32>();
        var tris = new List<int>();
        foreach (var (mesh, m, tint) in parts)
        {
            // Must be read before this part's vertices are added: it shifts the part's own indices
            // to their place in the merged list.
            int start = verts.Count;
            bool mirrored = m.GetDeterminant() < 0;
            // The inverse transpose keeps normals perpendicular to their faces under uneven
            // scaling. A matrix without an inverse yields NaN here, which fails the length test
            // below, so those normals become +y.
            Matrix4x4.Invert(m, out var inv);
            var normalMatrix = Matrix4x4.Transpose(inv);
            for (int i = 0; i < mesh.Vertices.Length; i++)
            {
                verts.Add(Vector3.Transform(mesh.Vertices[i], m));
                var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
                normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
                uvs.Add(i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
                var baseColor = i < mesh.Colors.Length ? mesh.Colors[i] : new Color32(255, 255, 255);
                // Channels multiply as fractions of 255 and round down: 200 tinted by 128 gives
                // 100.
                colors.Add(new Color32((byte)(baseColor.R * tint.R / 255), (byte)(baseColor.G * tint.G / 255),
                    (byte)(baseColor.B * tint.B / 255), (byte)(baseColor.A * tint.A / 255)));
            }
            for (int i = 0; i + 2 < mesh.Triangles.Length; i += 3)
            {
                // A mirroring placement flips the winding; flip it back.
                tris.Add(start + mesh.Triangles[i]);
                tris.Add(start + mesh.Triangles[mirrored ? i + 2 : i + 1]);
                tris.Add(start + mesh.Triangles[mirrored ? i + 1 : i + 2]);
            }
        }
        var merged = new Mesh
        {
            Name = name,
            Vertices = verts.ToArray(),
            Normals = normals.ToArray(),
            Uvs = uvs.ToArray(),
            Colors = colors.ToArray(),
            Triangles = tris.ToArray(),
        };
        // Computes the bounds, which the initializer leaves at their default.
        merged.MarkChanged();
        return merged;
    }

    /// <summary>A convex solid from corner points and face loops; faces are flat and turned outwards.</summary>
    public static Mesh Convex(string name, Vector3[] corners, int[][] faces, Color32? color = null, bool boxUvs = false)
    {
        // The average of the corners is an inside point of a convex solid; each face is oriented
        // against it.
        var centre = Vector3.Zero;
        foreach (var c in corners) centre += c;
        centre /= corners.Length;
        var b = new Builder();
        foreach (var face in faces)
        {
            var fc = Vector3.Zero;
            foreach (var i in face) fc += corners[i];
            fc /= face.Length;
            // The first three corners of a loop set the normal for the whole face, so they must
            // not lie on one line: a zero cross product would normalize to NaN.
            var n = Vector3.Normalize(Vector3.Cross(corners[face[1]] - corners[face[0]], corners[face[2]] - corners[face[0]]));
            if (Vector3.Dot(n, fc - centre) < 0) n = -n;
            var first = -1;
            var idx = new int[face.Length];
            for (int k = 0; k < face.Length; k++)
            {
                var p = corners[face[k]];
                // Corners are added anew for each face, so that every face keeps its own flat
                // normal; a box ends up with 24 vertices, not 8.
                idx[k] = b.Vertex(p, n, boxUvs ? BoxUv(p, n) : Vector2.Zero);
                if (first < 0) first = idx[k];
            }
            // A fan from the first corner: four corners give (0, 1, 2) and (0, 2, 3). This holds
            // only for convex loops.
            for (int k = 1; k + 1 < face.Length; k++)
                b.Triangle(idx[0], idx[k], idx[k + 1], n);
        }
        return Finish(b.ToMesh(name), color);
    }

    /// <summary>
    /// Projects along the normal's largest axis, with ties going to Y, then X. The result is in
    /// local units, not 0 to 1: a box 2 wide spans u from -1 to 1.
    /// </summary>
    static Vector2 BoxUv(Vector3 p, Vector3 n)
    {
        var a = Vector3.Abs(n);
        if (a.Y >= a.X && a.Y >= a.Z) return new Vector2(p.X, p.Z);
        if (a.X >= a.Z) return new Vector2(p.Z, p.Y);
        return new Vector2(p.X, p.Y);
    }

    static Mesh Finish(Mesh mesh, Color32? color)
    {
        // Without a colour the array stays empty, which Mesh defines as white.
        if (color.HasValue)
        {
            var colors = new Color32[mesh.Vertices.Length];
            Array.Fill(colors, color.Value);
            mesh.Colors = colors;
        }
        // Comes last, since the bounds are computed from the finished vertices.
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>Collects vertices and triangles, turning each triangle to face a given outward direction.</summary>
    public sealed class Builder
    {
        /// <summary>
        /// The three vertex lists grow together, so one index addresses the same vertex in each.
        /// </summary>
        readonly List<Vector3> verts = new();
        readonly List<Vector3> normals = new();
        readonly List<Vector2> uvs = new();
        readonly List<int> tris = new();

        public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            verts.Add(position);
            normals.Add(normal);
            uvs.Add(uv);
            return verts.Count - 1;
        }

        public Vector3 Position(int index) => verts[index];

        public void Triangle(int a, int b, int c, Vector3 outward)
        {
            // Only the sign of the dot product counts, so outward need not have unit length. For a
            // = (0,0,0), b = (1,0,0), c = (0,0,1) and outward +y the cross product is -y, so b and
            // c swap.
            var n = Vector3.Cross(verts[b] - verts[a], verts[c] - verts[a]);
            if (Vector3.Dot(n, outward) < 0) (b, c) = (c, b);
            tris.Add(a); tris.Add(b); tris.Add(c);
        }

        public void Quad(int a, int b, int c, int d, Vector3 outward)
        {
            // Splits along the a to c diagonal, so the four corners must be given in order round
            // the edge.
            Triangle(a, b, c, outward);
            Triangle(a, c, d, outward);
        }

        /// <summary>
        /// Bounds and version are not set here; the caller must still call MarkChanged, as Finish
        /// does.
        /// </summary>
        public Mesh ToMesh(string name) => new()
        {
            Name = name,
            Vertices = verts.ToArray(),
            Normals = normals.ToArray(),
            Uvs = uvs.ToArray(),
            Triangles = tris.ToArray(),
        };
    }
}
