namespace FourLanes.Game.Economy;

/// <summary>The effect of a full-nitro purchase: the nitro filled to the nitro capacity, never lowered.</summary>
public sealed class FullNitroAdd : FillUpEffect<FullNitroAdd>
{
    /// <summary>Fills the nitro, then hides the offer.</summary>
    public void addFullNitro()
    {
        Give();
        HideOffer();
    }

    public static void Give() => GameSettings.nitro = Math.Max(GameSettings.nitro, Capacity);

    /// <summary>The current "NITRO CAPACITY".</summary>
    public static int Capacity => GameSettings.AbilityValue(Ability.NitroCapacity);
}
