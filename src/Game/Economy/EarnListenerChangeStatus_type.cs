namespace FourLanes.Game.Economy;

/// <summary>What a watch-a-video panel offers.</summary>
public enum EarnListenerChangeStatus_type
{
    HEALTH = 0,
    FUEL = 1,
    NITRO = 2,
    SHIELD = 3,
}
