namespace FourLanes.Game.Ui;

/// <summary>
/// The common base of the game's buttons: a touchable with an optional highlight overlay.
/// A button does its work in <see cref="Touchable.OnTouch()"/>; there is no press animation or
/// sound here.
/// </summary>
public abstract class MenuButton : Touchable
{
    /// <summary>Whether <see cref="Mark"/> may show the highlight.</summary>
    public bool mark = true;

    /// <summary>The highlight overlay, hidden on the first frame.</summary>
    public MeshRenderer? activeMesh;

    public bool Marked { get; private set; }

    protected override void OnFirstFrame()
    {
        if (activeMesh != null) activeMesh.Enabled = false;
        Init();
    }

    /// <summary>Runs once, on the button's first frame.</summary>
    public virtual void Init() { }

    public void Mark()
    {
        if (!mark) return;
        if (activeMesh != null) activeMesh.Enabled = true;
        Marked = true;
    }

    public void Unmark()
    {
        if (activeMesh != null) activeMesh.Enabled = false;
        Marked = false;
    }
}
