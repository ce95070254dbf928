namespace FourLanes.Game.Traffic;

// The encounter modes' steps (the pursuit has its own file). The thief truck, the gold run and the
// flying bosses are not built yet: in those modes the road simply stays empty of new traffic.
public sealed partial class MobManager
{
    /// <summary>The plane or the helicopter, once per boss; not built yet, so nothing comes.</summary>
    public void GenerateSuperBoss()
    {
    }

    /// <summary>The escaping thief truck; not built yet.</summary>
    public void GenerateThiefTruck()
    {
    }

    /// <summary>The gold run's obstacles and gold truck; not built yet.</summary>
    public void GenerateGoldRun()
    {
    }
}
