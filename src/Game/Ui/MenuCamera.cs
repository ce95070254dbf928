namespace FourLanes.Game.Ui;

/// <summary>Marks one viewpoint of the main menu.</summary>
public class MenuCamera : Behaviour
{
    public int id;
}
