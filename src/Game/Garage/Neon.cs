namespace FourLanes.Game.Garage;

/// <summary>One neon underglow of the shared list; entry 0 shows nothing.</summary>
public sealed class Neon
{
    public string name = "noname";
    public int price = 1000;
    public bool posession;
    public Material? material;
}
