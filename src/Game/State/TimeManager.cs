namespace FourLanes.Game.State;

/// <summary>
/// The real-time clock: the unscaled length of the last frame, for countdowns that run while the
/// game is paused, and the total real time spent in the game, kept under "ttsinapp". One lives on
/// a kept object for the whole process and hosts the pause routine.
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
        ReadTotal();
        // Start the clock now: the first frame adds one frame, not the time since start-up, which
        // a manager made before this one has already counted.
        time0 = Clock.RealTime;
    }

    /// <summary>Takes the stored total again (after the save was wiped) and drops what was not yet added.</summary>
    public void ReadTotal()
    {
        TotalTimeSpendedInInapp = Prefs.GetFloat(TotalKey, 0f);
        LargeDeltaTimeBucket = 0f;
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
            // Into the store at once: it reaches the disk with the next save point or the exit, so
            // a killed process loses only the time since then.
            Prefs.SetFloat(TotalKey, TotalTimeSpendedInInapp);
        }
        time0 = now;
    }

    /// <summary>A pause pressed just before a scene change must neither freeze the next scene nor lock pausing.</summary>
    protected override void OnSceneLoaded(Scene scene) => Pause.Abandon(this);

    protected override void OnDestroyed()
    {
        Prefs.SetFloat(TotalKey, TotalTimeSpendedInInapp);
        Pause._lock = false;
    }
}
