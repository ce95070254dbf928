namespace FourLanes.Game.Templates.Looks;

/// <summary>The rim designs, in the order of the shared rim catalogue.</summary>
public enum RimStyle
{
    FiveStar = 0,
    Dish = 1,
    TenSpoke = 2,
    Turbine = 3,
    GoldSix = 4,
}
