namespace FourLanes.Game.Economy;

/// <summary>The effect of a full-health purchase: health packs up to the health-pack capacity, never fewer than held.</summary>
public sealed class FullHealthPackAdd : FillUpEffect<FullHealthPackAdd>
{
    /// <summary>Fills the packs, then hides the offer.</summary>
    public void addFullHealthPack()
    {
        Give();
        HideOffer();
    }

    /// <summary>Packs from the store or videos can exceed the capacity; a fill-up never takes them away.</summary>
    public static void Give() => GameSettings.health = Math.Max(GameSettings.health, Capacity);

    /// <summary>The current "HP CAPACITY".</summary>
    public static int Capacity => GameSettings.AbilityValue(Ability.HpCapacity);
}
