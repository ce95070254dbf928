namespace FourLanes.Game.Templates.Looks;

/// <summary>The scenery a road segment carries beside its lanes.</summary>
public enum RoadVariant
{
    /// <summary>Fields and trees.</summary>
    Country = 0,
    /// <summary>Street lamps, signs and houses.</summary>
    Town = 1,
    /// <summary>A concrete overpass across the road, with lamps.</summary>
    Overpass = 2,
}
