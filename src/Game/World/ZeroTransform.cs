namespace FourLanes.Game.World;

/// <summary>
/// Puts its object at a fixed local pose when it is created: zero (keeping the rotation unless
/// told otherwise), or the stored pose. The edit switches belong to an editor and do nothing in play.
/// </summary>
public sealed class ZeroTransform : Behaviour
{
    public bool transformZero = true;
    public bool leaveRotationWhenZeroTransform = true;
    public Vector3 localPosition;
    public Quaternion localRotation = Quaternion.Identity;
    public Vector3 localScale = Vector3.One;
    public bool scale;
    public bool GetInEditMode;
    public bool SetInEditMode;
    public bool ZeroInEditMode;
    public bool CopyInEditMode;
    public bool PasteInEditMode;

    protected override void OnCreated()
    {
        if (transformZero)
        {
            Transform.LocalPosition = Vector3.Zero;
            if (!leaveRotationWhenZeroTransform) Transform.LocalRotation = Quaternion.Identity;
            return;
        }
        Transform.SetLocalPositionAndRotation(localPosition, localRotation);
        if (scale) Transform.LocalScale = localScale;
    }
}
