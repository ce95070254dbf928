namespace FourLanes.Game.Templates.Looks;

/// <summary>The rim designs, in the order of the shared rim catalogue.</summary>
public enum RimStyle
{
    /// <summary>A plain painted steel disc with round holes.</summary>
    StockSteel = 0,
    FiveSpoke = 1,
    /// <summary>A fine lattice of crossed spokes.</summary>
    Mesh = 2,
    /// <summary>A wide polished lip round a shallow face.</summary>
    DeepDish = 3,
    Turbine = 4,
    /// <summary>Black split spokes round a chrome cap.</summary>
    BlackSplit = 5,
    /// <summary>A gold five-pointed star.</summary>
    GoldStar = 6,
}
