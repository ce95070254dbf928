/*
 * Checks the geometry made by Shapes, MeshBuilder and Polygon by measuring the finished vertices
 * and triangles, with no host or screen. Shape turns a name from ClosedShapes into a mesh, and the
 * theory walks its index buffer three entries at a time. The other tests place parts through
 * MeshBuilder.Add and read the result of ToMesh, or cut a flat outline with Polygon.Triangulate.
 * Facing is judged by the sign of a cross product, so the order of a triangle's corners is what is
 * under test.
 */
using System.Numerics;
using FourLanes.Engine.Rendering;
using FourLanes.Game.Art;

namespace FourLanes.Game.Tests.Art;

public class MeshBuilderTests
{
    static readonly Color32 Red = new(200, 10, 10);
    static readonly Color32 Blue = new(10, 10, 200);

    public static TheoryData<string> ClosedShapes => new() { "box", "bevel box", "frustum", "cylinder", "cone", "capsule", "sphere", "extrusion", "bevel extrusion", "tapered extrusion" };

    /// <summary>
    /// A name added to ClosedShapes needs an arm here too, or its theory row ends in the
    /// ArgumentException.
    /// </summary>
    static Mesh Shape(string name) => name switch
    {
        "box" => Shapes.Box(new Vector3(2, 1, 3)),
        "bevel box" => Shapes.Box(new Vector3(2, 1, 3), 0.2f),
        "frustum" => Shapes.Frustum(new Vector3(2, 1, 3), new Vector2(0.6f, 0.5f)),
        "cylinder" => Shapes.Cylinder(0.5f, 0.5f, 2f, 10),
        "cone" => Shapes.Cylinder(0.8f, 0f, 1.5f, 9),
        "capsule" => Shapes.Capsule(0.4f, 2f, 10),
        "sphere" => Shapes.Sphere(1f, 10, 6),
        "extrusion" => Shapes.Extrusion(Hexagon, 1.5f),
        "bevel extrusion" => Shapes.Extrusion(Hexagon, 1.5f, 0.15f),
        "tapered extrusion" => Shapes.Extrusion(Hexagon, 1.5f, 0.1f, 0.7f),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// The corners run counter-clockwise about the origin, from (1, 0) up through (0.5, 0.87).
    /// </summary>
    static readonly Vector2[] Hexagon =
    {
        new(1, 0), new(0.5f, 0.87f), new(-0.5f, 0.87f), new(-1, 0), new(-0.5f, -0.87f), new(0.5f, -0.87f),
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_away_from_their_centre(string name)
    {
        var mesh = Shape(name);
        // An empty mesh would pass the loop below without checking anything, so a minimum count
        // comes first.
        Assert.True(mesh.TriangleCount >= 8);
        var centre = mesh.Bounds.Center;
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Triangles[i]];
            var b = mesh.Vertices[mesh.Triangles[i + 1]];
            var c = mesh.Vertices[mesh.Triangles[i + 2]];
            var winding = Vector3.Cross(b - a, c - a);
            // These shapes are convex, so seen from the centre of the bounds a correctly wound
            // face points away. A triangle with no area has a zero cross product and fails the
            // strict comparison as well.
            var outward = (a + b + c) / 3 - centre;
            Assert.True(Vector3.Dot(winding, outward) > 0, $"{name}: triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(winding, mesh.Normals[mesh.Triangles[i]]) > 0, $"{name}: normal of triangle {i / 3} disagrees with its winding");
        }
    }

    [Fact]
    public void Merging_keeps_each_part_colour_and_triangle_count()
    {
        var box = Shapes.Box(Vector3.One, 0.1f);
        var cylinder = Shapes.Cylinder(0.5f, 0.5f, 1, 8);
        var b = new MeshBuilder()
            .Add(box, new Vector3(-2, 0, 0), Red)
            .Add(cylinder, new Vector3(2, 0, 0), Blue);
        var merged = b.ToMesh("merged");

        Assert.Equal(box.TriangleCount + cylinder.TriangleCount, merged.TriangleCount);
        Assert.Equal(box.VertexCount + cylinder.VertexCount, merged.VertexCount);
        // Vertices must follow the order of the Add calls, as the index alone decides the expected
        // part. The parts are 1 wide and sit 2 to either side of zero, so the sign of X confirms
        // the placement.
        for (int i = 0; i < merged.VertexCount; i++)
        {
            bool boxPart = i < box.VertexCount;
            Assert.Equal(boxPart ? Red : Blue, merged.Colors[i]);
            Assert.Equal(boxPart, merged.Vertices[i].X < 0);
        }
    }

    [Fact]
    public void A_mirroring_placement_still_faces_outwards()
    {
        var part = Shapes.Box(new Vector3(1, 2, 3), 0.1f);
        // The left matrix applies first, so x becomes 5 - x. A negative scale on one axis reverses
        // the turn of the triangles, and the builder has to swap corners back for the cross
        // product to point outwards.
        var mesh = new MeshBuilder().Add(part, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0), Red).ToMesh("mirrored");
        var centre = mesh.Bounds.Center;
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Triangles[i]];
            var b = mesh.Vertices[mesh.Triangles[i + 1]];
            var c = mesh.Vertices[mesh.Triangles[i + 2]];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3 - centre) > 0);
        }
    }

    [Fact]
    public void A_concave_outline_triangulates_to_its_own_area()
    {
        // An L shape: area 3 of a 2 × 2 square missing one quarter.
        Vector2[] outline = { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) };
        var tris = Polygon.Triangulate(outline);
        // A simple outline of n corners cuts into n - 2 triangles: 6 corners give 4 triangles, or
        // 12 indices.
        Assert.Equal((outline.Length - 2) * 3, tris.Length);
        float area = 0;
        for (int i = 0; i < tris.Length; i += 3)
        {
            var a = outline[tris[i]]; var b = outline[tris[i + 1]]; var c = outline[tris[i + 2]];
            // The 2D cross product is twice the signed area. Corners (0,0), (2,0), (2,1) give 2 ×
            // 1 - 0 × 2 = 2, an area of 1.
            float twice = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(twice > 0, "every triangle keeps the outline's counter-clockwise turn");
            area += twice * 0.5f;
        }
        Assert.Equal(3f, area, 3);
    }
}
