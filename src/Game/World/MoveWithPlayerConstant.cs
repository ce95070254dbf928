namespace FourLanes.Game.World;

/// <summary>Marks scenery kept at a constant distance from the car; it has no behaviour of its own.</summary>
public sealed class MoveWithPlayerConstant : Behaviour
{
}
