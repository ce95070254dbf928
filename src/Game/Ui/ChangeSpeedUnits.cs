namespace FourLanes.Game.Ui;

/// <summary>
/// The unit switch: a tap flips km/h and miles, stores the choice and refreshes the labels tied to
/// it. Its own label names the other unit, the one a tap would choose.
/// </summary>
public sealed class ChangeSpeedUnits : MenuButton
{
    public VelocityText? _velocityText;
    public VelocityUnitText? _velocityUnitText;
    public bool selfText = true;

    public override void Init() => RefreshOwnLabel();

    public override void OnTouch()
    {
        RefreshOwnLabel();
        GameSettings.IsKM = !GameSettings.IsKM;
        GameSettings.SaveIsKM();
        _velocityUnitText?.updateText();
        _velocityText?.updateText();
    }

    void RefreshOwnLabel()
    {
        if (!selfText) return;
        GetComponentInChildren<TextMesh>()?.SetText(GameSettings.IsKM ? "Miles PH?" : "Km PH?");
    }
}
