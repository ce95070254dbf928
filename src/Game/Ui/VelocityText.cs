namespace FourLanes.Game.Ui;

/// <summary>
/// A speed label: <see cref="speed"/> (world units a second) in the player's unit, with the unit
/// name after it when <see cref="unit"/> is set. The text is rebuilt only when the whole number
/// or the unit changes, and written into a reused buffer without allocating.
/// </summary>
public sealed class VelocityText : Behaviour
{
    public float speed;
    public bool unit;

    [NonSerialized] TextMesh? label;
    [NonSerialized] readonly char[] buffer = new char[24];
    [NonSerialized] int shownValue = int.MinValue;
    [NonSerialized] string? shownUnit;

    public TextMesh? Label => label ??= GetComponent<TextMesh>();

    protected override void OnFirstFrame() => updateText();

    protected override void OnFrame() => updateText();

    public void updateText()
    {
        var text = Label;
        if (text == null) return;
        int value = Math.Max(0, (int)GameSettings.returnSpeedInUnits(speed));
        string? unitName = unit ? GameSettings.UnitString() : null;
        if (value == shownValue && ReferenceEquals(unitName, shownUnit)) return;
        shownValue = value;
        shownUnit = unitName;
        value.TryFormat(buffer, out int n, default, System.Globalization.CultureInfo.InvariantCulture);
        if (unitName != null && n + 1 + unitName.Length <= buffer.Length)
        {
            buffer[n++] = ' ';
            unitName.AsSpan().CopyTo(buffer.AsSpan(n));
            n += unitName.Length;
        }
        text.SetText(buffer.AsSpan(0, n));
    }
}
