namespace FourLanes.Game.Economy;

/// <summary>What an in-run upsell offers.</summary>
public enum UpsellType
{
    SHILED = 0,
    NITRO = 1,
    CASH = 2,
    HEALTH = 3,
}
