using System.Numerics;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// Whether a camera draws something: the renderer is active and enabled, its layer is in the
/// camera's culling mask and its world bounds touch the camera's view volume (widened by the
/// world bend where the camera bends, so bent-in objects are not lost).
/// </summary>
public static class RenderVisibility
{
    public static bool InCullingMask(Camera camera, int layer) => layer is >= 0 and < 32 && (camera.CullingMask & (1 << layer)) != 0;

    public static bool IsVisible(Camera camera, MeshRenderer renderer)
    {
        if (!renderer.IsDrawn || !camera.IsActiveAndEnabled) return false;
        if (!InCullingMask(camera, renderer.SceneObject.Layer)) return false;
        return InFrustum(camera, camera.ViewMatrix, renderer.WorldBounds);
    }

    /// <summary>The frustum test alone, with the camera's view matrix passed in so a frame computes it once.</summary>
    public static bool InFrustum(Camera camera, in Matrix4x4 view, Bounds world)
    {
        var c = Vector3.Transform(world.Center, view);
        var e = world.Extents;
        var ext = new Vector3(
            MathF.Abs(view.M11) * e.X + MathF.Abs(view.M21) * e.Y + MathF.Abs(view.M31) * e.Z,
            MathF.Abs(view.M12) * e.X + MathF.Abs(view.M22) * e.Y + MathF.Abs(view.M32) * e.Z,
            MathF.Abs(view.M13) * e.X + MathF.Abs(view.M23) * e.Y + MathF.Abs(view.M33) * e.Z);
        if (c.Z + ext.Z < camera.Near || c.Z - ext.Z > camera.Far) return false;
        if (camera.Bends && WorldBend.Active)
        {
            float grow = WorldBend.Displacement(MathF.Min(c.Z + ext.Z, camera.Far), WorldBend.Offset, WorldBend.Distance);
            ext.X += grow;
            ext.Y += grow;
        }
        if (camera.Projection == Projection.Orthographic)
        {
            float hy = camera.OrthographicSize, hx = hy * camera.Aspect;
            return MathF.Abs(c.X) - ext.X <= hx && MathF.Abs(c.Y) - ext.Y <= hy;
        }
        float ty = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f), tx = ty * camera.Aspect;
        // Side planes through the eye: |x| <= z * tx, tested with the box's support radius.
        float nx = 1f / MathF.Sqrt(1f + tx * tx), ny = 1f / MathF.Sqrt(1f + ty * ty);
        if ((c.X + tx * c.Z) * nx < -(ext.X + tx * ext.Z) * nx) return false;
        if ((-c.X + tx * c.Z) * nx < -(ext.X + tx * ext.Z) * nx) return false;
        if ((c.Y + ty * c.Z) * ny < -(ext.Y + ty * ext.Z) * ny) return false;
        if ((-c.Y + ty * c.Z) * ny < -(ext.Y + ty * ext.Z) * ny) return false;
        return true;
    }
}
