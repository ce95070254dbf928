namespace FourLanes.Game.Cameras;

/// <summary>
/// Shown only while its menu viewpoint is the current one (and <see cref="enable"/> is on). It stays
/// registered while hidden so that it can show itself again.
/// </summary>
public class MenuCameraListener : Behaviour
{
    /// <summary>The viewpoint this object belongs to; found from the nearest <see cref="MenuCamera"/> at creation.</summary>
    public int id;
    public bool enable = true;

    protected override void OnCreated()
    {
        GetIdFromCamera();
        AddToDispatcher();
        Show((int)MenuLeveLEventHandlerType.CAMERA_CHANGE);
    }

    protected override void OnDestroyed()
    {
        _Menu_LeveL_EventDispatcher.ShowHandler -= Show;
        _Menu_LeveL_EventDispatcher.HideHandler -= Hide;
    }

    public void GetIdFromCamera()
    {
        var camera = GetComponentInParent<MenuCamera>();
        if (camera != null) id = camera.id;
    }

    public void AddToDispatcher()
    {
        _Menu_LeveL_EventDispatcher.ShowHandler += Show;
        _Menu_LeveL_EventDispatcher.HideHandler += Hide;
    }

    public void Show(int _id)
    {
        if (_id != (int)MenuLeveLEventHandlerType.CAMERA_CHANGE) return;
        var manager = MainMenuCameraManager.instance;
        bool current = manager != null && manager.current_MenuCamera_id == id;
        SceneObject.SetActive(current && enable);
    }

    public void Hide(int _id) { }
}
