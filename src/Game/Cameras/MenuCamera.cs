namespace FourLanes.Game.Cameras;

/// <summary>
/// Marks one viewpoint of the main menu. The main-menu camera flies to this object's pose and
/// eases to the field of view of the (disabled) camera component on it. Viewpoints order by
/// <see cref="id"/>.
/// </summary>
public class MenuCamera : Behaviour, IComparable<MenuCamera>
{
    /// <summary>The viewpoint's index in the manager's list; assigned by the manager at its creation.</summary>
    public int id;
    /// <summary>Shown only while this viewpoint is the current one.</summary>
    public SceneObject[] ToShow = Array.Empty<SceneObject>();
    /// <summary>The screen's analytics name; the menu reports it with ".enter" and ".exit".</summary>
    public string SWRVE_EventName = "";

    /// <summary>The field of view the rig eases to here; the rig's own when this viewpoint has no camera.</summary>
    public float FieldOfView(float fallback)
    {
        var lens = GetComponent<Camera>();
        return lens != null ? lens.FieldOfView : fallback;
    }

    public void FastShowAndHide(bool visable)
    {
        for (int i = 0; i < ToShow.Length; i++)
            if (ToShow[i] != null) ToShow[i].SetActive(visable);
    }

    public int CompareTo(MenuCamera? other) => other is null ? 1 : id.CompareTo(other.id);
}
