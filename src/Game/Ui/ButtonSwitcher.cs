namespace FourLanes.Game.Ui;

/// <summary>
/// A two-state switch. A tap only calls <see cref="OnTouched"/>; the listener decides the new state
/// and shows it through <see cref="Change"/>. The face texture holds "on" in its lower half and
/// "off" in its upper half.
/// </summary>
public sealed class ButtonSwitcher : MenuButton
{
    /// <summary>Called on each tap. Listeners add themselves when enabled; a copy of the switch starts with none.</summary>
    [NonSerialized] public List<Action> OnTouched = new();

    /// <summary>The state shown while a scene is being laid out rather than played.</summary>
    public bool editor_value;

    public override void OnTouch()
    {
        // A listener may remove itself while being called.
        for (int i = OnTouched.Count - 1; i >= 0; i--)
            if (i < OnTouched.Count) OnTouched[i]();
    }

    /// <summary>Shows <paramref name="status"/> on the switch's own quad.</summary>
    public void Change(bool status)
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null) return;
        var face = new Mesh { Name = "switch" };
        face.Vertices = new[] { new Vector3(-1, 0.5f, 0), new Vector3(1, 0.5f, 0), new Vector3(1, -0.5f, 0), new Vector3(-1, -0.5f, 0) };
        face.Triangles = new[] { 0, 1, 2, 2, 3, 0 };
        face.Normals = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ };
        face.Uvs = status
            ? new[] { new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0), new Vector2(0, 0) }
            : new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(0, 0.5f) };
        face.MarkChanged();
        renderer.Mesh = face;
    }
}
