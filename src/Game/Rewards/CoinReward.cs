namespace FourLanes.Game.Rewards;

/// <summary>A cash reward display: shows what it pays and pays it into the player's cash.</summary>
public sealed class CoinReward : Behaviour
{
    public CoinRewards coinRewardType;
    public TextMesh? rewardValueText;
    int rewardValue;

    public int RewardValue => rewardValue;

    /// <summary>Shows the value, white when it is a reward and red otherwise.</summary>
    public void UpdateGFX(bool reward)
    {
        rewardValue = coinRewardType switch
        {
            CoinRewards.a100 => 100,
            CoinRewards.a1000 => 1000,
            // The biggest reward pays 5000 whatever its name says.
            CoinRewards.a10000 => 5000,
            CoinRewards.a500 => 500,
            _ => 0,
        };
        if (rewardValueText == null) return;
        rewardValueText.Color = reward ? Color.White : Color.Red;
        rewardValueText.SetText(rewardValue);
    }

    /// <summary>Adds the shown value to the cash and stores it.</summary>
    public void GetReward()
    {
        GameSettings.Cash += rewardValue;
        GameSettings.saveScore();
    }
}
