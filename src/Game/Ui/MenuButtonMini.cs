namespace FourLanes.Game.Ui;

/// <summary>A lighter button base beside <see cref="MenuButton"/>, with the same highlight overlay kept to subclasses.</summary>
public abstract class MenuButtonMini : Touchable
{
    protected bool mark = true;
    protected MeshRenderer? activeMesh;

    public bool Marked { get; private set; }

    protected override void OnFirstFrame()
    {
        if (activeMesh != null) activeMesh.Enabled = false;
        Init();
    }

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
