namespace FourLanes.Game.State;

/// <summary>Level-only things on kept objects: woken when a level loads, put to sleep in menus.</summary>
public interface IWakeUp
{
    void WakeUp();
    void Sleep();
}
