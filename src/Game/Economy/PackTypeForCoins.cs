namespace FourLanes.Game.Economy;

/// <summary>The kind of a video-for-coins pack button.</summary>
public enum PackTypeForCoins
{
    BOOST = 1,
    GOOLD = 2,
    HEALTH = 3,
    SHIELD = 4,
    BOOSTER_PACKS = 5,
    SMARTEST_DEALS = 6,
}
