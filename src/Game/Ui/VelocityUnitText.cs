namespace FourLanes.Game.Ui;

/// <summary>A label that names the speed unit in force ("km/h" or "MPH").</summary>
public sealed class VelocityUnitText : Behaviour
{
    protected override void OnFirstFrame() => updateText();

    public void updateText() => GetComponent<TextMesh>()?.SetText(GameSettings.UnitString());
}
