using static FourLanes.Game.Tests.Traffic.TrafficRoad;

namespace FourLanes.Game.Tests.Traffic;

/// <summary>An endless level that plays its scenario, reaching the flying bosses through the real stages.</summary>
static class BossRoad
{
    /// <summary>
    /// The first endless level with the director on. Six games open every cycle with the
    /// helicopter; two games reach the plane at the end of the second cycle soonest.
    /// </summary>
    public static HeadlessHost Endless(int games)
    {
        var host = RunHost.Start(before: () => GameSettings.totalGames = games);
        Ghost();
        // A dry tank would open the fuel window, which stops game time.
        host.Runtime.BeforeFrame += () => GameSettings.gas = 1f;
        return host;
    }

    /// <summary>Runs until the helicopter's first frame has run.</summary>
    public static ChopperBehavior UntilChopper(HeadlessHost host, int maxSeconds = 60)
    {
        Assert.True(host.RunUntil(() => SceneObject.FindFirst<ChopperBehavior>() != null, 60 * maxSeconds), "no helicopter came");
        return SceneObject.FindFirst<ChopperBehavior>()!;
    }

    /// <summary>Runs until the plane has been created (its first frame is the next).</summary>
    public static PlaneMovement UntilPlane(HeadlessHost host, int maxSeconds = 400)
    {
        Assert.True(host.RunUntil(() => SceneObject.FindFirst<PlaneMovement>() != null, 60 * maxSeconds), "no plane came");
        return SceneObject.FindFirst<PlaneMovement>()!;
    }

    /// <summary>Live scene objects, leaving out the road segments (their pools grow as new kinds are laid).</summary>
    public static int LiveOffTheRoad(HeadlessHost host)
    {
        int count = 0;
        foreach (var o in host.Runtime.AllObjects())
            if (o.Transform.Root.SceneObject.GetComponent<FourLanes.Game.World.PartParametrs>() == null) count++;
        return count;
    }

    public static ExplotionManager Explosions => ExplotionManager.instance!;

    /// <summary>Explosions playing now.</summary>
    public static int Playing => Explosions.explosionContainer.ElementsInUse.Count;
}
