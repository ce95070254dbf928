using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Analytics;

/// <summary>Keeps the analytics object (and the real-time clock on it) for the whole process.</summary>
public sealed class KeepSWRVEOnLoad : Behaviour
{
    public static bool objectCreated;

    static KeepSWRVEOnLoad()
    {
        ProcessState.Register(() => objectCreated = false);
    }

    protected override void OnCreated() => KeepAlive.Claim(ref objectCreated, SceneObject);
}
