/*
 * Decouples touch callers from receivers; the call carries no touch details.
 */
namespace FourLanes.Game.Util.Stuff;

public interface IDelegateForButton
{
    void OnTouch();
}
