namespace FourLanes.Game.World;

/// <summary>Creates a copy of <see cref="obj"/> as its child, once, at a local point.</summary>
public sealed class AttachObject : Behaviour
{
    public SceneObject? obj;
    /// <summary>Where the copy sits, in this object's local space.</summary>
    public Vector3 position;
    public SceneObject? _createdObj;

    public void Attach()
    {
        if (_createdObj != null || obj == null) return;
        _createdObj = SceneObject.Instantiate(obj, Transform.TransformPoint(position), Transform.Rotation);
        _createdObj.Transform.SetParent(Transform, true);
    }
}
