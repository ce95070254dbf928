namespace FourLanes.Game.Util.Stuff;

public static class TransformUtilities
{
    /// <summary>Zeroes the local position, clears the local rotation and sets the local scale to one, as asked.</summary>
    public static void ResetTransform(Transform obj, bool position, bool rotation, bool scale)
    {
        if (position) obj.LocalPosition = Vector3.Zero;
        if (rotation) obj.LocalRotation = Quaternion.Identity;
        if (scale) obj.LocalScale = Vector3.One;
    }

    public static void SetParentAndResetTransform(Transform obj, Transform parent, bool scale)
    {
        obj.SetParent(parent, false);
        ResetTransform(obj, true, true, scale);
    }

    /// <summary>Copies the world position and rotation.</summary>
    public static void CopyTransform(Transform fromm, Transform to) =>
        to.SetPositionAndRotation(fromm.Position, fromm.Rotation);
}
