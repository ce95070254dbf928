using System.Numerics;
using FourLanes.Engine.Rendering;

namespace FourLanes.Desktop.Rendering;

/// <summary>What one camera's pass needs again and again: its matrices, bend and fog.</summary>
internal readonly struct CameraFrame
{
    public readonly Camera Camera;
    public readonly Matrix4x4 View;
    public readonly Matrix4x4 Projection;
    public readonly Vector2 BendOffset;
    public readonly float BendDistance;
    public readonly bool Fog;
    /// <summary>Screen pixels per world unit at depth 1 (perspective) or anywhere (orthographic).</summary>
    public readonly float PixelsPerUnit;
    public readonly bool Orthographic;

    public CameraFrame(Camera camera, Matrix4x4 view, Matrix4x4 projection, int pixelHeight)
    {
        Camera = camera;
        View = view;
        Projection = projection;
        Orthographic = camera.Projection == FourLanes.Engine.Rendering.Projection.Orthographic;
        bool bends = camera.Bends && !Orthographic && WorldBend.Distance > 1e-6f;
        BendOffset = bends ? WorldBend.Offset : Vector2.Zero;
        BendDistance = bends ? WorldBend.Distance : 0f;
        Fog = RenderSettings.Fog && !Orthographic && RenderSettings.FogEnd > RenderSettings.FogStart;
        PixelsPerUnit = Orthographic
            ? pixelHeight / (2f * camera.OrthographicSize)
            : pixelHeight / (2f * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f));
    }

    /// <summary>World point to bent view space.</summary>
    public Vector3 ToView(Vector3 world) => WorldBend.Apply(Vector3.Transform(world, View), BendOffset, BendDistance);

    /// <summary>How much fog covers a point at view-space distance <paramref name="distance"/>, 0 to 1.</summary>
    public float FogAmount(float distance) =>
        Fog ? Math.Clamp((distance - RenderSettings.FogStart) / (RenderSettings.FogEnd - RenderSettings.FogStart), 0f, 1f) : 0f;
}
