namespace FourLanes.Game.Garage;

/// <summary>One paint of a car: its price, whether it is owned and the materials of the four paint groups.</summary>
public sealed class Carpaint
{
    public string name = "noname";
    public int price = 1000;
    public bool posession;
    public Material? material;
    public Material? spoilers;
    public Material? chrom;
    public Material? carbon;

    /// <summary>Gold paints grant the SWAG plates and a garage achievement.</summary>
    public bool isGold => name.Contains("Gold", StringComparison.Ordinal);
}
