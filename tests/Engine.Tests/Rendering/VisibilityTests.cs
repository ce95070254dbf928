/*
 * Checks which renderers a camera sees, plus the world bend and projection maths that this depends
 * on. The constructor makes the host first and then a camera, left at the origin and looking along
 * +z, which the tests adjust as needed. Box supplies a unit cube that has both mesh and material,
 * so position, layer or state alone decides the result. The last two tests call the formulas
 * directly, without a scene.
 */
using System.Numerics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Rendering;

namespace FourLanes.Engine.Tests.Rendering;

public sealed class VisibilityTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Camera camera;

    public VisibilityTests()
    {
        camera = new SceneObject("cam").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Far = 200f;
    }

    public void Dispose() => host.Dispose();

    static MeshRenderer Box(Vector3 at, int layer = 0)
    {
        var obj = new SceneObject("box") { Layer = layer };
        obj.Transform.Position = at;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = MeshFactory.Box(Vector3.One);
        // A renderer without a material counts as invisible, so every box needs one before its
        // position can matter.
        r.SharedMaterial = new Material("m");
        return r;
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]      // straight ahead
    [InlineData(0f, 0f, -10f, false)]    // behind
    [InlineData(0f, 0f, 250f, false)]    // past the far plane
    [InlineData(30f, 0f, 10f, false)]    // far off to the right
    [InlineData(6.2f, 0f, 10f, true)]    // edge of the view, box corner inside
    [InlineData(0f, 0f, 0.1f, true)]     // straddles the near plane
    [InlineData(0f, 7f, 10f, false)]     // above the view
    public void Frustum(float x, float y, float z, bool visible)
    {
        // With 60 degrees as the vertical angle, the view is 10 × tan 30 = 5.8 high on each side
        // at z = 10. A box at y = 7 starts at 6.5 and is out.
        Assert.Equal(visible, RenderVisibility.IsVisible(camera, Box(new Vector3(x, y, z))));
    }

    [Fact]
    public void The_culling_mask_and_the_renderer_state_count()
    {
        var hud = Box(new Vector3(0, 0, 10), layer: 13);
        // Each layer is one bit of the mask: this value shows all layers but 13, and the next one
        // shows 13 alone.
        camera.CullingMask = ~(1 << 13);
        Assert.False(RenderVisibility.IsVisible(camera, hud));
        camera.CullingMask = 1 << 13;
        Assert.True(RenderVisibility.IsVisible(camera, hud));
        hud.Enabled = false;
        Assert.False(RenderVisibility.IsVisible(camera, hud));
        // Enabled is restored so that the missing material is the sole reason for the next result.
        hud.Enabled = true;
        hud.SharedMaterial = null;
        Assert.False(RenderVisibility.IsVisible(camera, hud));
    }

    [Fact]
    public void An_object_the_bend_carries_into_view_is_kept()
    {
        var off = Box(new Vector3(-100f, 0, 60f));
        Assert.False(RenderVisibility.IsVisible(camera, off));
        ShaderGlobals.SetVector(WorldBend.OffsetName, new Vector4(30f, 0, 0, 0));
        ShaderGlobals.SetFloat(WorldBend.DistanceName, 30f);
        // The bend adds 30 × (60 / 30)² = 120 to x, taking the box from -100 to 20, inside the
        // view at z = 60. Culling on the unbent position would drop an object that is drawn on
        // screen.
        Assert.True(RenderVisibility.IsVisible(camera, off));
        // A camera that does not bend ignores the globals, so the box is judged at -100 again.
        camera.Bends = false;
        Assert.False(RenderVisibility.IsVisible(camera, off));
    }

    [Fact]
    public void Orthographic_cameras_test_a_box_of_the_view()
    {
        camera.Projection = Projection.Orthographic;
        // The size is half the view's height. A box at 4.8 spans 4.3 to 5.3 and overlaps the edge
        // at 5, while one at 6 starts at 5.5 and is out.
        camera.OrthographicSize = 5f;
        Assert.True(RenderVisibility.IsVisible(camera, Box(new Vector3(0, 4.8f, 10))));
        Assert.False(RenderVisibility.IsVisible(camera, Box(new Vector3(0, 6f, 10))));
    }

    [Theory]
    [InlineData(0f, 0f, 50f, 0f, 0f)]       // no bend without a distance
    [InlineData(30f, 50f, 100f, 120f, 0f)]  // 30 × (100/50)²
    [InlineData(30f, 200f, 100f, 7.5f, 0f)]
    public void The_bend_formula(float offsetX, float distance, float z, float expectedX, float expectedY)
    {
        // The shift is offset × (z / distance)², so the third case gives 30 × (100 / 200)² = 7.5.
        // A distance of 0 must return the point unchanged instead of dividing by it.
        var bent = WorldBend.Apply(new Vector3(0, 0, z), new Vector2(offsetX, 0), distance);
        Assert.Equal(expectedX, bent.X, 3);
        Assert.Equal(expectedY, bent.Y, 3);
        Assert.Equal(z, bent.Z);
    }

    [Fact]
    public void The_projection_keeps_the_left_handed_view_unmirrored()
    {
        var projection = CameraProjection.Perspective(60f, 16f / 9f, 0.3f, 1000f);
        var right = Vector4.Transform(new Vector4(1f, 0.5f, 10f, 1f), projection);
        // A point to the right and above must stay there after the divide by W; a projection for
        // the other handedness would flip the signs.
        Assert.True(right.X / right.W > 0f);
        Assert.True(right.Y / right.W > 0f);
        var near = Vector4.Transform(new Vector4(0, 0, 0.3f, 1f), projection);
        var far = Vector4.Transform(new Vector4(0, 0, 1000f, 1f), projection);
        // Depth runs from -1 at the near plane to 1 at the far plane, not from 0 to 1.
        Assert.Equal(-1f, near.Z / near.W, 3);
        Assert.Equal(1f, far.Z / far.W, 3);
    }
}
