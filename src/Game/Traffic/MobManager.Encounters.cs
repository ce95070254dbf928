namespace FourLanes.Game.Traffic;

// The encounter modes' steps (the pursuit and the flying bosses have their own files). The thief
// truck and the gold run are not built yet: in those modes the road simply stays empty of new traffic.
public sealed partial class MobManager
{
    /// <summary>The escaping thief truck; not built yet.</summary>
    public void GenerateThiefTruck()
    {
    }

    /// <summary>The gold run's obstacles and gold truck; not built yet.</summary>
    public void GenerateGoldRun()
    {
    }
}
