using System.Globalization;

namespace FourLanes.Game.Ui;

/// <summary>The tips carousel: one tip shown at a time, all at the same spot; a tap on it goes back one.</summary>
public sealed class TipsList : MenuButtonSWRVE
{
    public static TipsList? _instance;

    public int current;
    public SceneObject[] tips = Array.Empty<SceneObject>();
    /// <summary>Where every tip is placed.</summary>
    public SceneObject? aim;

    protected override void OnCreated() => _instance = this;

    protected override void OnDestroyed()
    {
        if (_instance == this) _instance = null;
    }

    public override void Init()
    {
        for (int i = 0; i < tips.Length; i++)
        {
            if (tips[i] == null) continue;
            tips[i].SetActive(false);
            if (aim != null) tips[i].Transform.LocalPosition = aim.Transform.LocalPosition;
        }
        Show(current, true);
    }

    protected override void OnEnabled() => ReportScreen();

    public override void OnTouch()
    {
        previous();
        ReportScreen();
    }

    public void next() => Step(1);

    public void previous() => Step(-1);

    void Step(int by)
    {
        if (tips.Length == 0) return;
        Show(current, false);
        current = ((current + by) % tips.Length + tips.Length) % tips.Length;
        Show(current, true);
    }

    void Show(int index, bool visible)
    {
        if (index >= 0 && index < tips.Length && tips[index] != null) tips[index].SetActive(visible);
    }

    /// <summary>Reports the tip shown as "screen_N".</summary>
    public void ReportScreen()
    {
        extraValue = "screen_" + (current + 1).ToString(CultureInfo.InvariantCulture);
        base.OnTouch();
    }
}
