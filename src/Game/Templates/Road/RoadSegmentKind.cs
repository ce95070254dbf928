namespace FourLanes.Game.Templates.Road;

/// <summary>What stands beside and over a road segment.</summary>
public enum RoadSegmentKind
{
    /// <summary>Trees, cacti or rocks on the verge.</summary>
    Plain,
    /// <summary>Street lamps on both sides.</summary>
    Lamps,
    /// <summary>An overhead sign gantry.</summary>
    Signs,
    /// <summary>Buildings set back from the road.</summary>
    Buildings,
    /// <summary>A bridge crossing over the road.</summary>
    Overpass,
    /// <summary>Open country with a clear sky, for what flies over the road.</summary>
    Open,
    /// <summary>A crane gantry with anchors for hanging crates and drums.</summary>
    Cranes,
    /// <summary>Sheds, tanks and chimneys behind a fence: the trucks' road.</summary>
    Industrial,
}
