namespace FourLanes.Game.Player;

/// <summary>Spins a wheel by how far it moved along z since the last frame.</summary>
public sealed class RotateWheels : Behaviour
{
    float radius;
    float lastZ;

    protected override void OnFirstFrame()
    {
        var renderer = GetComponent<MeshRenderer>();
        float height = renderer?.Mesh?.Bounds.Size.Y ?? 0.6f;
        radius = height * Transform.LocalScale.Y * 0.5f;
        lastZ = Transform.Position.Z;
    }

    protected override void OnFrame()
    {
        float z = Transform.Position.Z;
        float moved = MathF.Abs(z - lastZ);
        lastZ = z;
        Transform.LocalRotation *= Rotations.Euler(radius * moved * MathF.PI * 60f, 0, 0);
    }
}
