/*
 * Polls the player manager's speed and rewrites the label only when the rounded number differs
 * from the last.
 */
namespace FourLanes.Game.Ui;

/// <summary>The HUD's speedometer: the run's speed in the player's unit, written without allocating.</summary>
public sealed class SpeedReadout : Behaviour
{
    public TextMesh? text;
    readonly char[] buffer = new char[16];
    int shown = -1;

    protected override void OnLateFrame()
    {
        var manager = PlayerManager.instance;
        if (text == null || manager == null) return;
        float factor = GameSettings.IsKM ? 2.5f : 2.5f * 0.6213712f;
        // Adding 0.5 before the cast rounds to nearest: speed 10.3 in km/h gives 25.75, then
        // 26.25, shown as 26.
        int value = (int)(manager.Speed * factor + 0.5f);
        if (value == shown) return;
        shown = value;
        int n = 0;
        value.TryFormat(buffer, out n);
        var unit = GameSettings.IsKM ? " km/h" : " mph";
        unit.AsSpan().CopyTo(buffer.AsSpan(n));
        text.SetText(buffer.AsSpan(0, n + unit.Length));
    }
}
