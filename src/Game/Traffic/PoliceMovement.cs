namespace FourLanes.Game.Traffic;

/// <summary>A police car's movement. Its sensors find it; the pursuit logic arrives later.</summary>
public sealed class PoliceMovement : Behaviour
{
}
