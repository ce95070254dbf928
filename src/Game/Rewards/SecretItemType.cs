namespace FourLanes.Game.Rewards;

/// <summary>The three secret items; the values are their places in the carousel.</summary>
public enum SecretItemType
{
    PHANTOM = 2,
    TOOTH = 1,
    LIKE_A_SIR = 0,
}
