using System.Numerics;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// The world bend the shaders apply, on the CPU: a point at distance z along the view is moved
/// by "_QOffset".xy × (z / "_Dist")² in view space. A "_Dist" of 0 (or unset) means no bend.
/// </summary>
public static class WorldBend
{
    public const string OffsetName = "_QOffset";
    public const string DistanceName = "_Dist";

    public static Vector2 Offset => AsVector2(ShaderGlobals.GetVector(OffsetName));
    public static float Distance => ShaderGlobals.GetFloat(DistanceName);
    public static bool Active => Distance > 1e-6f && Offset != Vector2.Zero;

    /// <summary>The bent position of a view-space point (x right, y up, z forward).</summary>
    public static Vector3 Apply(Vector3 viewPoint, Vector2 offset, float distance)
    {
        if (distance <= 1e-6f) return viewPoint;
        float k = viewPoint.Z / distance;
        return new Vector3(viewPoint.X + offset.X * k * k, viewPoint.Y + offset.Y * k * k, viewPoint.Z);
    }

    /// <summary>How far (in view-space units) a point at view depth <paramref name="z"/> may move.</summary>
    public static float Displacement(float z, Vector2 offset, float distance)
    {
        if (distance <= 1e-6f) return 0f;
        float k = z / distance;
        return offset.Length() * k * k;
    }

    static Vector2 AsVector2(Vector4 v) => new(v.X, v.Y);
}
