using FourLanes.Engine.Hosting;

namespace FourLanes.Game.State;

/// <summary>Keeps the service objects under it (ads, purchases, cross-promotion) for the whole process.</summary>
public sealed class KeepContainerOnLoad : Behaviour
{
    public static bool objectCreated;

    static KeepContainerOnLoad()
    {
        ProcessState.Register(() => objectCreated = false);
    }

    protected override void OnCreated() => KeepAlive.Claim(ref objectCreated, SceneObject);
}
