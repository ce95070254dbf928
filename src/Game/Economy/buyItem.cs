namespace FourLanes.Game.Economy;

/// <summary>Something a confirmed purchase hands over.</summary>
public interface buyItem
{
    void buy();
}
