namespace FourLanes.Desktop.Platform;

/// <summary>A short line the window shows over the game for a while (real time), then drops.</summary>
public sealed class TimedNotice
{
    float left;

    /// <summary>The line to show now, or null.</summary>
    public string? Text { get; private set; }

    public void Show(string text, float seconds)
    {
        Text = text;
        left = seconds;
    }

    /// <summary>Counts <paramref name="realSeconds"/> off; the line goes once its time is up.</summary>
    public void Tick(float realSeconds)
    {
        if (Text == null) return;
        left -= Math.Max(0f, realSeconds);
        if (left <= 0f) Text = null;
    }
}
