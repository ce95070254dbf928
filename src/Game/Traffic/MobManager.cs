namespace FourLanes.Game.Traffic;

/// <summary>The traffic generator. Only the switch the run flips and the clear-out the end-of-run window asks for exist yet.</summary>
public sealed class MobManager : Behaviour
{
    public static bool generationOn = true;
    public static MobManager? instance;

    static MobManager()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() =>
        {
            generationOn = true;
            instance = null;
        });
    }

    protected override void OnCreated() => instance = this;

    /// <summary>Clears the road of traffic. The generator places no vehicles yet, so there is nothing to move.</summary>
    public void RemoveAllMobs()
    {
    }
}
