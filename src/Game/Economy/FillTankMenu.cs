namespace FourLanes.Game.Economy;

/// <summary>The fuel window: it carries the countdown to the next free tank.</summary>
public sealed class FillTankMenu : Behaviour
{
    public TimeCount? timeCount;
}
