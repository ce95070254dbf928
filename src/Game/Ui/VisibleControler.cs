namespace FourLanes.Game.Ui;

/// <summary>
/// Shown only while the menu camera is at viewpoint <see cref="CameraIndex"/>, and hidden for good
/// once it leaves: an inactive object gets no frames, so nothing shows it again. For objects meant
/// to vanish; the viewpoints' own lists show and hide everything else.
/// </summary>
public sealed class VisibleControler : Behaviour
{
    public int CameraIndex;

    protected override void OnFrame()
    {
        var cameras = MainMenuCameraManager.instance;
        if (cameras == null) return;
        if (cameras.current_MenuCamera_id != CameraIndex) SceneObject.SetActive(false);
    }
}
