namespace FourLanes.Game.Ui;

/// <summary>
/// A two-digit flip countdown on real time: seconds while a minute or less is left, whole
/// minutes before that. The screen manager and the fuel window set <see cref="run"/>,
/// <see cref="finished"/> and <see cref="timeToEnd"/> directly.
/// </summary>
public sealed class TimeCount : Behaviour
{
    /// <summary>The value that marks <see cref="timeToEnd"/> as never set.</summary>
    public const float NotSet = -100f;

    public TimeCountDigitInst?[] timeCountDigit = new TimeCountDigitInst?[2];
    public float timeToEnd = NotSet;
    public bool finished;
    public bool run = true;
    public bool sec = true;
    public TextMesh? timeUnitText;
    public TimeCount_OnFinishedTime type = TimeCount_OnFinishedTime.GO_TO_MAINMENU;

    [NonSerialized] int lastWholeSecond = -1;

    protected override void OnFirstFrame()
    {
        if (timeToEnd == NotSet) timeToEnd = 10f;
        if (type == TimeCount_OnFinishedTime.BONUS_COUNT) timeToEnd = 1800f;
        sec = timeToEnd <= 59f;
        RefreshUnit();
        SetDigits();
        for (int i = 0; i < timeCountDigit.Length; i++)
        {
            var digit = timeCountDigit[i];
            if (digit != null) digit.ResetTo(digit.nextDigit);
        }
        finished = false;
    }

    protected override void OnFrame()
    {
        if (!run || finished) return;
        timeToEnd -= TimeCountDigitInst.RealFrameTime;
        sec = timeToEnd <= 60f;
        TickEachSecond();
        RefreshUnit();
        SetDigits();
        if (timeToEnd > 0f) return;
        Digit(0)?.Set(0);
        Digit(1)?.Set(0);
        finished = true;
        Finish();
    }

    /// <summary>The save-me countdown ticks on every whole second it shows.</summary>
    void TickEachSecond()
    {
        int whole = (int)MathF.Ceiling(timeToEnd);
        if (!sec || whole == lastWholeSecond) return;
        if (lastWholeSecond >= 0 && whole >= 0 && type == TimeCount_OnFinishedTime.GO_TO_MAINMENU) SoundEffects.CountdownTick();
        lastWholeSecond = whole;
    }

    void Finish()
    {
        switch (type)
        {
            case TimeCount_OnFinishedTime.GAS_RESPAWN:
                GameSettings.SetOneFreeGas();
                break;
            case TimeCount_OnFinishedTime.GO_TO_MAINMENU:
                // The save-me countdown ran out: the run is over, as if the player had left it.
                PlayerManager.instance?.Save();
                var gui = GuiManager.instance;
                if (Prefs.GetInt("isRatedGame", 0) != 0 || gui == null) SceneLoader.Load(LevelsManager.MainMenuName);
                else gui.ShowRateMe();
                break;
        }
    }

    void SetDigits()
    {
        Digit(1)?.Set(sec ? (int)timeToEnd : (int)(timeToEnd / 60f));
        Digit(0)?.Set(sec ? (int)(timeToEnd / 10f) : (int)(timeToEnd / 600f));
    }

    void RefreshUnit()
    {
        if (timeUnitText == null) return;
        timeUnitText.SetText(sec ? "Secunds" : "Minutes");
    }

    TimeCountDigitInst? Digit(int i) => timeCountDigit.Length > i ? timeCountDigit[i] : null;
}
