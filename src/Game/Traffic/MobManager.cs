namespace FourLanes.Game.Traffic;

/// <summary>The traffic generator. Only the switch the run flips exists yet.</summary>
public sealed class MobManager : Behaviour
{
    public static bool generationOn = true;

    static MobManager()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => generationOn = true);
    }
}
