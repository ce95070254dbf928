/*
 * Checks that a mesh made by Mesh.Deferred runs its build function on the first use of its data,
 * once, and then matches a mesh built directly.
 */
using System.Numerics;
using FourLanes.Engine.Rendering;

namespace FourLanes.Engine.Tests.Rendering;

public class DeferredMeshTests
{
    [Fact]
    public void A_deferred_mesh_is_built_once_on_the_first_read_and_reads_like_the_built_one()
    {
        int builds = 0;
        var mesh = Mesh.Deferred("crate", () =>
        {
            builds++;
            return MeshFactory.Box(new Vector3(2f, 1f, 4f));
        });

        Assert.Equal("crate", mesh.Name);
        Assert.False(mesh.IsBuilt);
        Assert.Equal(0, builds);

        var eager = MeshFactory.Box(new Vector3(2f, 1f, 4f));
        // Name and IsBuilt were read without a build; Bounds is the first read that needs the
        // data, so it triggers the one build counted below.
        Assert.Equal(eager.Bounds, mesh.Bounds);
        Assert.True(mesh.IsBuilt);
        Assert.Equal(eager.Vertices, mesh.Vertices);
        Assert.Equal(eager.Triangles, mesh.Triangles);
        Assert.Equal(eager.TriangleCount, mesh.TriangleCount);
        Assert.Equal(1, builds);
    }

    [Fact]
    public void Writing_a_deferred_mesh_builds_it_first_so_the_write_is_kept()
    {
        var mesh = Mesh.Deferred("quad", () => MeshFactory.Box(Vector3.One));
        // VertexCount is evaluated before the setter runs and must already give the built count,
        // or the lengths compared next would differ.
        mesh.Colors = new Color32[mesh.VertexCount];
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        int version = mesh.Version;
        mesh.MarkChanged();
        Assert.Equal(version + 1, mesh.Version);
    }
}
