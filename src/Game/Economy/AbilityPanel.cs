namespace FourLanes.Game.Economy;

/// <summary>An ability shown for reading: the capacity a fill-up offer fills to.</summary>
public sealed class AbilityPanel : AbilityView
{
}
