namespace FourLanes.Game.Ui;

/// <summary>Short alert lines on the HUD. Shows a speed value only when it differs from the last one shown.</summary>
public sealed class Allerts : Behaviour
{
    public TextMesh? text;
    float lastSpeedShown = -1f;

    public string LastText { get; private set; } = "";

    public void speedAllert(float velocity, string extra)
    {
        if (velocity == lastSpeedShown) return;
        lastSpeedShown = velocity;
        Show(GameSettings.returnSpeedInUnits(velocity) + extra);
    }

    public void ChestMultiplier() => Show("Chests value x" + PlayerManager.Score.ChestMultiplier);

    public void ClearAll() => Show("");

    void Show(string line)
    {
        LastText = line;
        if (text != null) text.Text = line;
    }
}
