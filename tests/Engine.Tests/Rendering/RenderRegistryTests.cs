/*
 * Checks when render components are listed in RenderRegistry, and three things that depend on the
 * running engine: billboards, the choice of sun and screen captures. The host must exist before
 * any SceneObject is made, which the field initializer ensures for each test. The registry is
 * reached through static members, yet the tests expect its lists to start empty with each new
 * host.
 */
using System.Numerics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Rendering;

namespace FourLanes.Engine.Tests.Rendering;

public sealed class RenderRegistryTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Components_join_when_enabled_and_leave_when_disabled_deactivated_or_destroyed()
    {
        var obj = new SceneObject("thing");
        var renderer = obj.AddComponent<MeshRenderer>();
        var text = obj.AddComponent<TextMesh>();
        var light = obj.AddComponent<Light>();
        Assert.True(RenderRegistry.MeshRenderers.Contains(renderer));
        Assert.True(RenderRegistry.Texts.Contains(text));
        Assert.True(RenderRegistry.Lights.Contains(light));

        renderer.Enabled = false;
        Assert.False(RenderRegistry.MeshRenderers.Contains(renderer));
        renderer.Enabled = true;
        // The renderer is enabled again by now, so it leaves the list because its object is
        // inactive and not because of its own flag.
        obj.SetActive(false);
        Assert.False(RenderRegistry.MeshRenderers.Contains(renderer));
        Assert.False(RenderRegistry.Texts.Contains(text));
        obj.SetActive(true);
        Assert.True(RenderRegistry.Texts.Contains(text));

        // Destroying the object takes its three components with it, so every list must end empty.
        SceneObject.DestroyNow(obj);
        Assert.Equal(0, RenderRegistry.MeshRenderers.Count);
        Assert.Equal(0, RenderRegistry.Texts.Count);
        Assert.Equal(0, RenderRegistry.Lights.Count);
    }

    [Fact]
    public void Templates_stay_out_until_instantiated()
    {
        var template = SceneObject.CreateTemplate("car");
        template.AddComponent<MeshRenderer>();
        // Adding a component to a template must not register it, or the prototype itself would be
        // drawn.
        Assert.Equal(0, RenderRegistry.MeshRenderers.Count);
        var a = SceneObject.Instantiate(template);
        SceneObject.Instantiate(template);
        Assert.Equal(2, RenderRegistry.MeshRenderers.Count);
        // Removing one copy must leave the other registered.
        SceneObject.DestroyNow(a);
        Assert.Equal(1, RenderRegistry.MeshRenderers.Count);
    }

    [Fact]
    public void Billboards_face_the_main_camera()
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        camera.IsMain = true;
        camera.Transform.Position = new Vector3(0, 10, -10);
        camera.Transform.LookAt(Vector3.Zero);
        var sign = new SceneObject("sign").AddComponent<Billboard>();
        // The sign turns during a frame, so its rotation cannot be checked before one has run.
        host.RunFrames(1);
        // The quad's front looks along -z: after facing, -z points back at the camera's side.
        var front = Vector3.Transform(-Vector3.UnitZ, sign.Transform.Rotation);
        // The sign stands at the origin, so the camera's normalized position is the direction
        // towards it. A dot product above 0.99 allows about 8 degrees of error.
        Assert.True(Vector3.Dot(front, Vector3.Normalize(camera.Transform.Position)) > 0.99f);
    }

    [Fact]
    public void The_first_directional_light_is_the_sun()
    {
        var lamp = new SceneObject("lamp").AddComponent<Light>();
        lamp.Type = LightType.Point;
        // A point light does not count, even when it is the first light in the scene.
        Assert.Null(RenderRegistry.MainDirectionalLight);
        // No type is set here, so this also relies on a new Light being directional.
        var sun = new SceneObject("sun").AddComponent<Light>();
        Assert.Same(sun, RenderRegistry.MainDirectionalLight);
    }

    [Fact]
    public void Screen_capture_requests_wait_for_a_drawn_frame()
    {
        ScreenCapture.Request("shot.png");
        // The headless host draws nothing, so the request must still be waiting after two frames.
        host.RunFrames(2);
        Assert.Equal(1, ScreenCapture.PendingCount);
        var taken = new List<string>();
        // Taking moves the paths into the caller's list and empties the queue. The relative name
        // comes back as a full path based on the current directory.
        ScreenCapture.TakePending(taken);
        Assert.Equal(Path.GetFullPath("shot.png"), Assert.Single(taken));
        Assert.Equal(0, ScreenCapture.PendingCount);
    }
}
