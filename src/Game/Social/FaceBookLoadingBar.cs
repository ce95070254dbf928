namespace FourLanes.Game.Social;

/// <summary>One of the three loading bars: it pulses once a second, shifted by its phase.</summary>
public sealed class FaceBookLoadingBar : Behaviour
{
    /// <summary>The phase, in radians.</summary>
    public float offset;
    Vector3 startScale;
    bool started;

    protected override void OnCreated() => Remember();

    void Remember()
    {
        if (started) return;
        startScale = Transform.LocalScale;
        started = true;
    }

    protected override void OnFrame()
    {
        Remember();
        Transform.LocalScale = startScale * ScaleAt(offset, Clock.GameTime);
    }

    /// <summary>The share of the resting size at game time <paramref name="t"/>.</summary>
    public static float ScaleAt(float offset, float t) =>
        0.6f + 0.4f * Math.Clamp(MathF.Sin(offset - 6.28f * t), 0f, 1f);
}
