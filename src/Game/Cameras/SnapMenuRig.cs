namespace FourLanes.Game.Cameras;

/// <summary>For a flat menu: the rig's camera stands exactly at its current viewpoint, without the flight.</summary>
public sealed class SnapMenuRig : Behaviour
{
    public MainMenuCameraManager? rig;

    protected override void OnLateFrame()
    {
        if (rig == null || rig.cameras.Count == 0) return;
        var view = rig.CurrentMenuCamera.Transform;
        Transform.SetPositionAndRotation(view.Position, view.Rotation);
    }
}
