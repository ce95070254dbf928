namespace FourLanes.Game.Ui;

/// <summary>
/// The HUD's one alert line: speed announcements, the chest multiplier and damage, each shown
/// for two seconds; a higher priority is not overwritten by a lower one.
/// </summary>
public sealed class Allerts : Behaviour
{
    public string _allert = "dmg";
    public string _clear = "";
    /// <summary>Seconds left for the current alert; below 0 the line is idle (it starts so, or "dmg" would flash).</summary>
    public float currentTime = -1f;
    public int lastVelocity;
    public int priority;
    bool locked;

    [NonSerialized] TextMesh? label;
    [NonSerialized] string? shown;
    [NonSerialized] string? goldText;
    [NonSerialized] int goldWorth;

    // What a gold chest is worth, "+0" to "+99", made before play.
    static readonly string[] PlusTexts = MakePlusTexts(100);

    static string[] MakePlusTexts(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = "+" + i;
        return texts;
    }

    public string LastText => ReferenceEquals(shown, SpeedLine) ? new string(speedLine, 0, speedLineLength) : shown ?? "";

    // The speed line changes with every round number the car passes: it is written into a buffer
    // and shown from there, so announcing speeds allocates nothing. SpeedLine marks it in _allert.
    static readonly string SpeedLine = new('\0', 1);
    [NonSerialized] readonly char[] speedLine = new char[64];
    [NonSerialized] int speedLineLength;
    [NonSerialized] int speedLineVersion, shownSpeedLine = -1;

    protected override void OnCreated() => label = GetComponent<TextMesh>();

    protected override void OnEnabled()
    {
        var manager = PlayerManager.instance;
        if (manager != null) manager.allerter = SceneObject;
    }

    protected override void OnFrame()
    {
        if (locked || currentTime < 0f)
        {
            Show(_clear);
            priority = 0;
            return;
        }
        Show(_allert);
        currentTime -= Clock.FrameTime;
    }

    void Show(string text)
    {
        if (ReferenceEquals(text, SpeedLine))
        {
            if (ReferenceEquals(shown, SpeedLine) && shownSpeedLine == speedLineVersion) return;
            shown = SpeedLine;
            shownSpeedLine = speedLineVersion;
            label?.SetText(speedLine.AsSpan(0, speedLineLength));
            return;
        }
        if (ReferenceEquals(text, shown)) return;
        shown = text;
        if (label != null) label.Text = text;
    }

    public void damageAllert()
    {
        if (priority != 0) return;
        _allert = "DMG";
        currentTime = 2f;
    }

    /// <summary>A boost chest was picked up; like the damage alert it waits for a speed or multiplier alert to end.</summary>
    public void nitroAllert()
    {
        if (priority != 0) return;
        _allert = "NITRO";
        currentTime = 2f;
    }

    /// <summary>A gold chest was picked up: shows what it was worth, under the same rule as the damage alert.</summary>
    public void goldAllert()
    {
        if (priority != 0) return;
        int worth = PlayerManager.Score.ChestMultiplier;
        if (worth != goldWorth || goldText == null)
        {
            goldWorth = worth;
            goldText = worth >= 0 && worth < PlusTexts.Length ? PlusTexts[worth] : "+" + worth;
        }
        _allert = goldText;
        currentTime = 2f;
    }

    public void ChestMultiplier()
    {
        if (priority > 1) return;
        _allert = "Chests value x" + PlayerManager.Score.ChestMultiplier;
        priority = 1;
        currentTime = 2f;
    }

    public void speedAllert(float velocity, string extra)
    {
        int v = (int)GameSettings.returnSpeedInUnits(velocity);
        if (v == lastVelocity) return;
        lastVelocity = v;
        if (priority <= 1)
        {
            WriteSpeedLine(v, extra);
            _allert = SpeedLine;
            priority = 1;
            currentTime = 2f;
        }
        int achievement = v switch
        {
            115 or 185 => 0,
            140 or 225 => 1,
            155 or 250 => 2,
            205 or 330 => 3,
            _ => -1,
        };
        if (achievement >= 0) Achievements.checkAndSet(achievement);
    }

    void WriteSpeedLine(int v, string extra)
    {
        var line = speedLine.AsSpan();
        v.TryFormat(line, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        int room = Math.Min(extra.Length, line.Length - written);
        extra.AsSpan(0, room).CopyTo(line[written..]);
        speedLineLength = written + room;
        speedLineVersion++;
    }

    public void ClearAll() => locked = true;
}
