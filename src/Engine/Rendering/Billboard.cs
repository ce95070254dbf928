using System.Numerics;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// Keeps its object turned to the main camera, so a quad (which faces -z) always shows its front.
/// With <see cref="KeepUpright"/> it turns only about the world's vertical axis.
/// </summary>
public sealed class Billboard : Behaviour
{
    public bool KeepUpright;

    protected override void OnLateFrame()
    {
        var main = Camera.Main;
        if (main != null) Face(main);
    }

    /// <summary>Turns the object to face <paramref name="camera"/> (parallel to its view plane).</summary>
    public void Face(Camera camera)
    {
        var rotation = camera.Transform.Rotation;
        if (KeepUpright)
        {
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            forward.Y = 0;
            if (forward.LengthSquared() < 1e-8f) return;
            forward = Vector3.Normalize(forward);
            rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
        }
        Transform.Rotation = rotation;
    }

    internal override void EngineEnable() => RenderRegistry.Billboards.Add(this);
    internal override void EngineDisable() => RenderRegistry.Billboards.Remove(this);
    internal override void EngineDestroy() => RenderRegistry.Billboards.Remove(this);
}
