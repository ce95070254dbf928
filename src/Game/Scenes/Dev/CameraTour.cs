namespace FourLanes.Game.Scenes.Dev;

/// <summary>
/// Drives the main-menu camera around the "cameras" development scene: Right or Space flies to
/// the next viewpoint, Left to the previous one, Q jumps to the next; with no key for
/// <see cref="autoAdvance"/> seconds it flies on by itself.
/// </summary>
public sealed class CameraTour : Behaviour
{
    public MainMenuCameraManager? manager;
    /// <summary>Shows the current viewpoint's name.</summary>
    public TextMesh? caption;
    /// <summary>Seconds of game time between automatic flights; 0 turns them off.</summary>
    public float autoAdvance = 4f;

    float idle;

    protected override void OnFirstFrame()
    {
        if (manager == null) return;
        manager.quickMenuCamera(0);
        ShowName();
    }

    protected override void OnFrame()
    {
        if (manager == null || manager.cameras.Count == 0) return;
        int count = manager.cameras.Count;
        int current = manager.current_MenuCamera_id;
        idle += Clock.FrameTime;
        if (UserInput.WasKeyPressed(Key.Right) || UserInput.WasKeyPressed(Key.Space)) Fly((current + 1) % count);
        else if (UserInput.WasKeyPressed(Key.Left)) Fly((current + count - 1) % count);
        else if (UserInput.WasKeyPressed(Key.Q)) Jump((current + 1) % count);
        else if (autoAdvance > 0f && idle >= autoAdvance) Fly((current + 1) % count);
    }

    void Fly(int index)
    {
        idle = 0f;
        manager!.Set_Current_MenuCamera_Id(index);
        ShowName();
    }

    void Jump(int index)
    {
        idle = 0f;
        manager!.quickMenuCamera(index);
        ShowName();
    }

    void ShowName()
    {
        if (caption == null || manager == null) return;
        var view = manager.CurrentMenuCamera;
        caption.Text = (view.id + 1) + " / " + manager.cameras.Count + "   " + view.SceneObject.Name.ToUpperInvariant();
    }
}
