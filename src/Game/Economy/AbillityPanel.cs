namespace FourLanes.Game.Economy;

/// <summary>An ability on the upgrade screen, with a next level to buy until the last.</summary>
public sealed class AbillityPanel : AbilityView
{
    /// <summary>True while the ability is below its last level.</summary>
    public bool isNext()
    {
        var ability = Ability;
        return ability != null && ability.level + 1 < ability.count();
    }
}
