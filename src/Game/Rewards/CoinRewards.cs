namespace FourLanes.Game.Rewards;

/// <summary>The cash rewards a reward display can pay.</summary>
public enum CoinRewards
{
    a100 = 0,
    a1000 = 1,
    a10000 = 2,
    a500 = 3,
}
