namespace FourLanes.Game.Ui;

/// <summary>
/// One flip digit: four quads cut from a strip of the ten digits (upper half, upper flap, lower
/// flap, lower half) and a hinge that turns the flaps when the digit changes. It runs on real
/// time, so it keeps flipping while the game is paused.
/// </summary>
public sealed class TimeCountDigitInst : Behaviour
{
    public SceneObject?[] charts = new SceneObject?[4];
    public SceneObject? axis;
    public int previousDigit;
    public int nextDigit;
    public bool run;
    float _lerp;

    public void Set(int i) => nextDigit = i;

    /// <summary>Shows digit <paramref name="number"/> on one quad; 10 and above show their last digit.</summary>
    public void SetOffset(SceneObject? obj, int number)
    {
        var renderer = obj == null ? null : obj.GetComponent<MeshRenderer>();
        var material = renderer?.Material;
        if (material == null) return;
        material.TextureOffset = new Vector2(number / 10f, material.TextureOffset.Y);
    }

    public void Stabile()
    {
        Show(1, false);
        Show(2, false);
        SetOffset(Chart(0), nextDigit);
        SetOffset(Chart(3), nextDigit);
    }

    /// <summary>Shows the flip now and sets the progress, for the countdown's first frame.</summary>
    public void ResetTo(int digit)
    {
        nextDigit = digit;
        previousDigit = digit;
        _lerp = 0f;
        Stabile();
        run = true;
    }

    protected override void OnFrame()
    {
        if (!run) return;
        if (previousDigit == nextDigit)
        {
            _lerp = 0f;
            Stabile();
            return;
        }
        _lerp += RealFrameTime;
        if (_lerp >= 1f)
        {
            previousDigit = nextDigit;
            _lerp = 0f;
            Stabile();
            return;
        }
        Flip(_lerp);
        if (previousDigit == nextDigit) Stabile();
    }

    void Flip(float p)
    {
        float c = 1f;
        if (p <= 0.8f)
        {
            c = Math.Clamp(p / 0.3f, 0f, 1f);
            Show(1, true);
            Show(2, true);
        }
        if (axis != null)
        {
            float x = 89f + (-89f - 89f) * c;
            axis.Transform.LocalEulerAngles = new Vector3(x, 0f, 0f);
        }
        SetOffset(Chart(0), nextDigit);
        SetOffset(Chart(1), nextDigit);
        SetOffset(Chart(2), previousDigit);
        SetOffset(Chart(3), previousDigit);
        if (c > 0.8f || p > 0.8f) previousDigit = nextDigit;
    }

    internal static float RealFrameTime
    {
        get
        {
            var time = TimeManager.instance;
            return time != null ? time.deltaTime : Clock.RealFrameTime;
        }
    }

    SceneObject? Chart(int i) => charts.Length > i ? charts[i] : null;

    void Show(int i, bool show)
    {
        var chart = Chart(i);
        if (chart != null && chart.ActiveSelf != show) chart.SetActive(show);
    }
}
