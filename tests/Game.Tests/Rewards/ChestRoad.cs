using FourLanes.Game.Traffic;

namespace FourLanes.Game.Tests.Rewards;

/// <summary>A gameplay scene with the traffic stopped, and helpers to put chests on its road.</summary>
static class ChestRoad
{
    public static ChestManager Chests => ChestManager.instance!;
    public static PlayerManager Manager => RunHost.Manager;
    public static float CarZ => Manager.player!.Transform.Position.Z;
    public static float CarX => Manager.player!.Transform.Position.X;

    /// <summary>A level with no traffic and no chest rows, the run's speed held at <paramref name="speed"/>.</summary>
    public static HeadlessHost Start(float speed = 30f, Action? before = null)
    {
        var host = RunHost.Start(before: before);
        MobManager.instance!.targetGenerationMode = GenerationMode.Nothing;
        var manager = Manager;
        host.Runtime.BeforeFrame += () => manager.Speed = speed;
        host.RunFrames(1);
        return host;
    }

    /// <summary>A chest of that kind from its pool, standing still at (<paramref name="x"/>, <paramref name="ahead"/> units ahead of the car).</summary>
    public static ChestBehaviour Place(ChestType type, float ahead = 40f, float? x = null)
    {
        var chest = Chests.GetFree(type)!;
        chest.Transform.Position = new Vector3(x ?? CarX + 3f, ChestTemplates.HalfHeight + 0.025f, CarZ + ahead);
        var behaviour = chest.GetComponent<ChestBehaviour>()!;
        behaviour.SetUpStacionaryBase();
        return behaviour;
    }

    public static Allerts Alerts => Manager.allerter!.GetComponent<Allerts>()!;

    /// <summary>Lets the next low-priority alert through.</summary>
    public static void QuietAlerts()
    {
        Alerts.priority = 0;
        Alerts.currentTime = -1f;
    }

    /// <summary>The damage unit of the car's skull chests with the remote tuning giving <paramref name="dmg"/>.</summary>
    public static float SetChestDamage(float dmg)
    {
        ResourcesManager.SkullboxDMGProperty = dmg;
        var collisions = Manager.carCollisions!;
        collisions.SetupChestDamage();
        return collisions.chestDamage;
    }
}
