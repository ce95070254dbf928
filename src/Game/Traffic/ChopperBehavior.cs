namespace FourLanes.Game.Traffic;

/// <summary>The helicopter. Only the flag the run sets exists yet.</summary>
public sealed class ChopperBehavior : Behaviour
{
    public bool playerIsKilled;
}
