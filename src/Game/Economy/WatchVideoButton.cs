namespace FourLanes.Game.Economy;

/// <summary>The reward a video button asks for.</summary>
public enum WatchVideoButton
{
    HEALTH = 0,
    FUEL_UP = 1,
    CASH = 2,
    NITRO = 3,
    SHIELD = 4,
}
