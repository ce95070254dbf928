namespace FourLanes.Game.Traffic;

// The encounter modes' steps. The police pursuit, the thief truck and the gold run are not built
// yet: in those modes the road simply stays empty of new traffic. The flying bosses are in
// MobManager.Bosses.cs.
public sealed partial class MobManager
{
    /// <summary>The police trio and its chest trail; not built yet.</summary>
    public void GeneratePursuit()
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
