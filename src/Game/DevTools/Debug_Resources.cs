/*
 * Polls two tuning values each frame and writes them to the text component found beside it at
 * creation; without one it shows nothing.
 */
using System.Globalization;

namespace FourLanes.Game.DevTools;

/// <summary>Shows the tuned fuel and difficulty values ("FP 5 DF 0.33"), rebuilt only when one changes.</summary>
public sealed class Debug_Resources : Behaviour
{
    [NonSerialized] TextMesh? label;
    /// <summary>
    /// NaN equals nothing, itself included, so the first frame with a label always writes the text.
    /// </summary>
    [NonSerialized] float fuel = float.NaN, difficulty = float.NaN;

    protected override void OnCreated() => label = GetComponent<TextMesh>();

    protected override void OnFrame()
    {
        float f = ResourcesManager.FuelProperty, d = ResourcesManager.DifficultyProperty;
        if (label == null || (f == fuel && d == difficulty)) return;
        fuel = f;
        difficulty = d;
        label.SetText(Line(f, d));
    }

    public static string Line(float fuel, float difficulty) =>
        "FP " + fuel.ToString(CultureInfo.InvariantCulture) + " DF " + difficulty.ToString(CultureInfo.InvariantCulture);
}
