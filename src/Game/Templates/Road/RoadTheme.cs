namespace FourLanes.Game.Templates.Road;

/// <summary>The looks of the levels' roads.</summary>
public enum RoadTheme
{
    /// <summary>A fast road through green country by day.</summary>
    FastRoad,
    /// <summary>An old desert highway.</summary>
    Road66,
    /// <summary>A lit city road at night.</summary>
    Night,
    /// <summary>A road at the bottom of a concrete storm channel.</summary>
    StormDrains,
}
