/*
 * Checks that a CoinReward shows its value, red or white by the flag given to UpdateGFX, and that
 * GetReward adds it to both GameSettings.Cash and the stored total.
 */
namespace FourLanes.Game.Tests.Rewards;

public class CoinRewardTests
{
    /// <summary>
    /// The expected value is given apart from the enum member because the two can differ: a10000
    /// pays 5000.
    /// </summary>
    [Theory]
    [InlineData(CoinRewards.a100, 100)]
    [InlineData(CoinRewards.a500, 500)]
    [InlineData(CoinRewards.a1000, 1000)]
    [InlineData(CoinRewards.a10000, 5000)]
    public void A_reward_shows_and_pays_its_value(CoinRewards type, int value)
    {
        using var host = new HeadlessHost();
        var holder = SceneObject.CreateInactive("reward");
        var text = holder.AddComponent<TextMesh>();
        var reward = holder.AddComponent<CoinReward>();
        reward.coinRewardType = type;
        reward.rewardValueText = text;
        holder.SetActive(true);
        // Read before paying, so the test checks the increase whatever the starting balance.
        int cash = GameSettings.Cash;

        reward.UpdateGFX(false);
        Assert.Equal(value.ToString(), text.Text);
        Assert.Equal(Color.Red, text.Color);
        reward.UpdateGFX(true);
        Assert.Equal(Color.White, text.Color);
        reward.GetReward();

        Assert.Equal(cash + value, GameSettings.Cash);
        Assert.Equal(cash + value, Prefs.GetInt("totalScore"));
    }
}
