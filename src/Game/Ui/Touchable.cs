namespace FourLanes.Game.Ui;

/// <summary>
/// Anything the player can tap: a scene object on the HUD layer with a box collider. The touch
/// dispatcher calls <see cref="OnTouch(Vector3)"/> when a finger comes down on it, <see cref="OnHold(Vector3)"/>
/// while a finger rests or moves on it, and <see cref="OnTouchEnd"/> when finger 0 lifts over it.
/// The action happens at touch-down, so dragging off afterwards does not cancel it.
/// </summary>
public abstract class Touchable : Behaviour
{
    /// <summary>A locked touchable gets no touch, hold or end calls.</summary>
    public bool Locked;

    /// <summary>The button's action.</summary>
    public abstract void OnTouch();

    public virtual void OnTouchEnd() { }

    /// <summary>Called by the dispatcher with the touch's pixel position; the position is ignored by default.</summary>
    public virtual void OnTouch(Vector3 position) => OnTouch();

    public virtual void OnHold() { }

    public virtual void OnHold(Vector3 position) => OnHold();
}
