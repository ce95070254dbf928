namespace FourLanes.Game.Garage;

/// <summary>What the garage shows and sells for a rim template or a spoiler object.</summary>
public sealed class itemsParamters : Behaviour
{
    public string name = "noname";
    public int price = 1000;
    public bool possesion;
}
