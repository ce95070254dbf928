namespace FourLanes.Game.Garage;

/// <summary>Lays the neon and shadow planes flat under a car that may pitch, roll and jump.</summary>
static class FlatPlanes
{
    /// <param name="car">The car's root.</param>
    /// <param name="plane">A child of the car.</param>
    /// <param name="local">Its place in the car's frame.</param>
    /// <param name="worldY">When given, the plane's height in the world instead of the local one.</param>
    /// <param name="scale">Its size on the ground; it grows by the car's height above 0.</param>
    public static void Lay(Transform car, Transform plane, Vector3 local, float? worldY, float scale)
    {
        plane.LocalPosition = local;
        if (worldY is float y)
        {
            var p = plane.Position;
            p.Y = y;
            plane.Position = p;
        }
        plane.Rotation = Heading(car);
        float size = car.Position.Y + scale;
        var parentScale = car.LossyScale;
        // Uniform in the world, whatever the car's own scale.
        plane.LocalScale = new Vector3(size / NonZero(parentScale.X), size / NonZero(parentScale.Y), size / NonZero(parentScale.Z));
    }

    /// <summary>The rotation about the vertical axis only that points +z where the car heads.</summary>
    public static Quaternion Heading(Transform car)
    {
        var forward = car.Forward;
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-8f)
        {
            // Pointing straight up or down: its right side still tells the heading.
            var right = car.Right;
            return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-right.Z, right.X));
        }
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
    }

    static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1f : v;
}
