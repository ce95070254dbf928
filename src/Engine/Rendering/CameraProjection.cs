using System.Numerics;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// Projection matrices of the left-handed view space (x right, y up, z forward) into OpenGL clip
/// space, in System.Numerics' row-vector convention. Projecting the left-handed space directly
/// keeps the image unmirrored; front faces then wind clockwise on screen.
/// </summary>
public static class CameraProjection
{
    public static Matrix4x4 For(Camera camera) =>
        camera.Projection == Projection.Orthographic
            ? Orthographic(camera.OrthographicSize, camera.Aspect, camera.Near, camera.Far)
            : Perspective(camera.FieldOfView, camera.Aspect, camera.Near, camera.Far);

    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * 0.5f * MathF.PI / 180f);
        float range = far - near;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / range, 1,
            0, 0, -2f * far * near / range, 0);
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        float range = far - near;
        return new Matrix4x4(
            1f / (halfHeight * aspect), 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, 2f / range, 0,
            0, 0, -(far + near) / range, 1);
    }
}
