using System.Numerics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// A view of the world. Cameras draw in increasing <see cref="Depth"/>; each draws the renderers
/// whose layer is in <see cref="CullingMask"/>. The viewport is a normalised rectangle of the
/// window (x, y from the bottom-left, width, height). Projection maths lives here so that picking
/// works without a window.
/// </summary>
public sealed class Camera : Behaviour
{
    public Projection Projection = Projection.Perspective;
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    /// <summary>Half the view's height in world units, for orthographic cameras.</summary>
    public float OrthographicSize = 5f;
    public float Near = 0.3f;
    public float Far = 1000f;
    public int CullingMask = Layers.Everything;
    public float Depth;
    public CameraClear Clear = CameraClear.Color;
    public Color Background = new(0.45f, 0.62f, 0.82f);
    public Vector4 Viewport = new(0, 0, 1, 1);
    /// <summary>The main camera: billboards face it and gameplay finds it through <see cref="Main"/>.</summary>
    public bool IsMain;
    /// <summary>Whether the world-bending shader parameters apply to what this camera draws.</summary>
    public bool Bends = true;

    /// <summary>The first active camera marked main.</summary>
    public static Camera? Main => Runtime.Current.Cameras.Main;

    /// <summary>The active cameras in drawing order (by depth).</summary>
    public static IReadOnlyList<Camera> AllActive => Runtime.Current.Cameras.Active;

    public float PixelWidth => Runtime.ScreenWidth * Viewport.Z;
    public float PixelHeight => Runtime.ScreenHeight * Viewport.W;
    public float Aspect => PixelHeight <= 0 ? 1f : PixelWidth / PixelHeight;

    /// <summary>View matrix of the left-handed world (row vectors, as System.Numerics).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var view);
            return view;
        }
    }

    /// <summary>
    /// The ray from the camera through a point in window pixels (origin bottom-left, y up),
    /// ignoring the world bend.
    /// </summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        float vx = Viewport.X * Runtime.ScreenWidth, vy = Viewport.Y * Runtime.ScreenHeight;
        float nx = (pixel.X - vx) / PixelWidth * 2f - 1f;
        float ny = (pixel.Y - vy) / PixelHeight * 2f - 1f;
        var rot = Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var forward = Vector3.Transform(Vector3.UnitZ, rot);
        if (Projection == Projection.Orthographic)
        {
            var origin = Transform.Position + right * (nx * OrthographicSize * Aspect) + up * (ny * OrthographicSize);
            return new Ray(origin, forward);
        }
        float tan = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var dir = Vector3.Normalize(forward + right * (nx * tan * Aspect) + up * (ny * tan));
        return new Ray(Transform.Position, dir);
    }

    /// <summary>Window pixels (origin bottom-left) of a world point, and its depth along the view; ignores the bend.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, ViewMatrix);
        float nx, ny;
        if (Projection == Projection.Orthographic)
        {
            nx = local.X / (OrthographicSize * Aspect);
            ny = local.Y / OrthographicSize;
        }
        else
        {
            float tan = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
            float z = MathF.Max(local.Z, 1e-5f);
            nx = local.X / (z * tan * Aspect);
            ny = local.Y / (z * tan);
        }
        float px = Viewport.X * Runtime.ScreenWidth + (nx + 1f) * 0.5f * PixelWidth;
        float py = Viewport.Y * Runtime.ScreenHeight + (ny + 1f) * 0.5f * PixelHeight;
        return new Vector3(px, py, local.Z);
    }

    internal override void EngineEnable() => Runtime.Cameras.Add(this);
    internal override void EngineDisable() => Runtime.Cameras.Remove(this);
    internal override void EngineDestroy() => Runtime.Cameras.Remove(this);
}
