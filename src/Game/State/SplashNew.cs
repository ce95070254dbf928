namespace FourLanes.Game.State;

/// <summary>
/// The start screen: the tap-to-play prompt waits for the player, then the bar fills with the
/// background load of the main menu, which comes in as soon as it has loaded.
/// </summary>
public sealed class SplashNew : Behaviour
{
    [NonSerialized] SceneLoadOperation? load;
    public SceneObject? bar;
    public SceneObject? TTPbutton;
    public SceneObject? TTP;
    public FilledImage? Bar;

    /// <summary>Whether the menu is loading; a second tap while it does starts nothing.</summary>
    public bool IsLoading => load != null;

    /// <summary>The tap-to-play button's action.</summary>
    public void SceneLoad()
    {
        if (load != null) return;
        if (bar != null) bar.SetActive(true);
        if (TTPbutton != null) TTPbutton.SetActive(false);
        if (TTP != null) TTP.SetActive(false);
        load = SceneLoader.LoadInBackground(LevelsManager.MainMenuName);
    }

    protected override void OnFrame()
    {
        if (load == null || load.IsDone || load.Progress <= 0f) return;
        if (Bar != null) Bar.fillAmount = load.Progress;
    }
}
