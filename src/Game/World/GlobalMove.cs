namespace FourLanes.Game.World;

/// <summary>Marks scenery that travels with the world as a whole; it has no behaviour of its own.</summary>
public sealed class GlobalMove : Behaviour
{
}
