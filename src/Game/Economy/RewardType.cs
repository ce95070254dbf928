namespace FourLanes.Game.Economy;

/// <summary>What a reward notice pays.</summary>
public enum RewardType
{
    HP = 0,
    CASH = 1,
}
