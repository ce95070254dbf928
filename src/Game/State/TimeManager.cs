namespace FourLanes.Game.State;

/// <summary>
/// The real-time clock: the unscaled length of the last frame, for countdowns that run while the
/// game is paused, and the total real time spent in the game, kept under "ttsinapp".
/// </summary>
public sealed partial class TimeManager : SingletonBehaviour<TimeManager>
{
    const string TotalKey = "ttsinapp";

    float time0;
    float _deltaTime;
    public float TotalTimeSpendedInInapp;
    public float LargeDeltaTimeBucket;

    /// <summary>Real seconds of the last frame.</summary>
    public float deltaTime => _deltaTime;

    protected override void OnCreated()
    {
        TotalTimeSpendedInInapp = Prefs.GetFloat(TotalKey, 0f);
        LargeDeltaTimeBucket = 0f;
        // Start the clock now: a manager made by a later scene must not count the time before it
        // existed, which the one of an earlier scene has already counted.
        time0 = Clock.RealTime;
    }

    protected override void OnFrame()
    {
        float now = Clock.RealTime;
        _deltaTime = now - time0;
        LargeDeltaTimeBucket += _deltaTime;
        if (LargeDeltaTimeBucket > 1f)
        {
            TotalTimeSpendedInInapp += LargeDeltaTimeBucket;
            LargeDeltaTimeBucket = 0f;
        }
        time0 = now;
    }

    protected override void OnDestroyed()
    {
        Prefs.SetFloat(TotalKey, TotalTimeSpendedInInapp);
        // A pause routine cut short by the scene change must not leave the switch locked.
        Pause._lock = false;
    }
}
