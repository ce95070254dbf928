namespace FourLanes.Game.Ui;

/// <summary>The HUD's warnings: low fuel below 2 % of a tank, otherwise heavy damage above 0.4.</summary>
public sealed class Warnings : SingletonBehaviour<Warnings>
{
    public SceneObject? lowGasWarning;
    public SceneObject? healthWarning;

    protected override void OnFrame()
    {
        var manager = PlayerManager.instance;
        bool lowGas = GameSettings.gas < 0.02f;
        Show(lowGasWarning, lowGas && manager != null);
        Show(healthWarning, !lowGas && manager != null && manager.player != null && manager.damage > 0.4f);
    }

    static void Show(SceneObject? warning, bool on)
    {
        if (warning != null && warning.ActiveSelf != on) warning.SetActive(on);
    }
}
