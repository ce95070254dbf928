namespace FourLanes.Game.Ui;

/// <summary>
/// The in-level screen manager: opens one window at a time by intent. The windows themselves
/// are not built yet; until then the calls are recorded so the flow can be followed in the log.
/// </summary>
public sealed class GuiManager : Behaviour
{
    static GuiManager? _instance;
    public static GuiManager? instance => _instance;

    /// <summary>The three contributions to the HUD shake, in HUD units.</summary>
    public static float planeShake;
    public static float damageShake;
    public static float speedShake;

    static GuiManager()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() =>
        {
            _instance = null;
            planeShake = damageShake = speedShake = 0f;
        });
    }

    /// <summary>The last window asked for, for the log and the tests.</summary>
    public string LastWindow { get; private set; } = "";

    protected override void OnCreated() => _instance = this;

    void Open(string window)
    {
        LastWindow = window;
        Log.Info("window " + window);
    }

    public void EndGameMenu() => Open(nameof(EndGameMenu));
    public void EndGameMenuAtCareer() => Open(nameof(EndGameMenuAtCareer));
    public void SuccessfulLevelMenuAtCareer() => Open(nameof(SuccessfulLevelMenuAtCareer));
    public void GasOut(int time_to_get_one_free) => Open(nameof(GasOut));
    public void GasOutFirstTime() => Open(nameof(GasOutFirstTime));
}
