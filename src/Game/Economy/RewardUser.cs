namespace FourLanes.Game.Economy;

/// <summary>The payout of a reward notice: pays <see cref="amount"/> and shows it on <see cref="text"/>.</summary>
public sealed class RewardUser : Behaviour
{
    public RewardType type;
    public int amount;
    public TextMesh? text;

    public void RewardPlayer()
    {
        if (type == RewardType.HP) RewardPlayerWithHp();
        else RewardPlayerWithCash();
    }

    public void RewardPlayerWithCash()
    {
        if (text != null) text.Text = amount == 0 ? "" : DotString.Convert(amount);
        // A huge reward saturates instead of wrapping round to nothing.
        GameSettings.Cash = (int)Math.Min(int.MaxValue, (long)GameSettings.Cash + amount);
        GameSettings.Save();
    }

    public void RewardPlayerWithHp()
    {
        // A single pack shows no number.
        if (text != null) text.Text = amount == 1 ? "" : DotString.Convert(amount);
        GameSettings.health = (int)Math.Min(int.MaxValue, (long)GameSettings.health + amount);
        GameSettings.Save();
    }
}
