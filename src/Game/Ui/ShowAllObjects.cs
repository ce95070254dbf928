namespace FourLanes.Game.Ui;

/// <summary>
/// Shows (or, with <see cref="hide"/>, hides) its list: every time it is enabled, undone when it is
/// disabled, with <see cref="onEnable"/>; otherwise once, on its first frame.
/// </summary>
public sealed class ShowAllObjects : Behaviour
{
    public SceneObject?[] toShow = Array.Empty<SceneObject?>();
    public bool hide;
    public bool onEnable;

    protected override void OnEnabled()
    {
        if (onEnable) SetAll(!hide);
    }

    protected override void OnDisabled()
    {
        if (onEnable) SetAll(hide);
    }

    protected override void OnFirstFrame()
    {
        if (!onEnable) SetAll(!hide);
    }

    void SetAll(bool active)
    {
        for (int i = 0; i < toShow.Length; i++) toShow[i]?.SetActive(active);
    }
}
