using System.Globalization;

namespace FourLanes.Game.Ui;

/// <summary>
/// The in-run ghost button, there only when the phantom is switched on: one tap (or G) gives 30
/// seconds of ghost mode, counted down on the button, which then goes for the rest of the run.
/// </summary>
public sealed class Widmo : MenuButton
{
    /// <summary>Shown while the ghost is not available.</summary>
    public SceneObject? disabled;
    public TextMesh? text;
    bool on;
    int shownSeconds = -1;
    [NonSerialized] Parametrs? ghost;

    public const float Seconds = 30f;
    static readonly string[] secondTexts = BuildSecondTexts();

    protected override void OnCreated()
    {
        if (GameSettings.phantomON == 1)
        {
            disabled?.SetActive(false);
            return;
        }
        disabled?.SetActive(true);
        SceneObject.Destroy(SceneObject);
    }

    public override void Init()
    {
        if (text != null) text.Text = "";
    }

    public override void OnTouch()
    {
        if (on) return;
        var car = PlayerManager.instance?.player?.GetComponent<Parametrs>();
        if (car == null) return;
        car.TurnOnWidmo();
        ghost = car;
        on = true;
        ShowLeft();
    }

    protected override void OnFrame()
    {
        if (!on)
        {
            if (UserInput.WasKeyPressed(Key.G) && Clock.TimeScale > 0f) OnTouch();
            return;
        }
        if (SecondsLeft <= 0f)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        ShowLeft();
    }

    float SecondsLeft => ghost == null ? 0f : Seconds - (Clock.GameTime - ghost.last_timeWidmo);

    // Whole seconds rounded up, so the count runs 30 to 1 and never shows a 0.
    void ShowLeft()
    {
        int seconds = (int)MathF.Ceiling(Math.Clamp(SecondsLeft, 0f, Seconds));
        if (seconds == shownSeconds || text == null) return;
        shownSeconds = seconds;
        text.Text = secondTexts[seconds];
    }

    static string[] BuildSecondTexts()
    {
        var texts = new string[(int)Seconds + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
