namespace FourLanes.Game.Ui;

/// <summary>
/// The main screen's mode chip: shows the current mode and level and, when that level is locked,
/// the lock; a tap opens that mode's chooser.
/// </summary>
public sealed class GameModeButton : MenuButton
{
    public TextMesh? info;
    public SceneObject[] icons = Array.Empty<SceneObject>();
    public SceneObject? locked;
    /// <summary>The choosers a tap opens: the endless levels and the career missions.</summary>
    public MenuCamera? endlessChooser, careerChooser;

    public override void Init() => ShowIcon();

    protected override void OnEnabled() => Refresh();

    public override void OnTouch()
    {
        ShowIcon();
        var chooser = LevelsManager.CurrentMode == LevelMode.Career ? careerChooser : endlessChooser;
        if (chooser != null) MainMenuControler.instance?.ChangeMenuCamera(chooser.id, false);
    }

    void ShowIcon()
    {
        for (int i = 0; i < icons.Length; i++)
            if (icons[i] != null) icons[i].SetActive(i == 0);
    }

    /// <summary>Shows the current mode and level.</summary>
    public void Refresh()
    {
        bool career = LevelsManager.CurrentMode == LevelMode.Career;
        if (info != null) info.Text = Play.Describe();
        if (locked != null) locked.SetActive(!career && !LevelChooser.IsOpen(LevelsManager.currentEndlessLevelId));
    }
}
