namespace FourLanes.Game.Player;

/// <summary>
/// Keyboard driving until the touch controls exist: the arrows or A/D change lane, Up/W starts
/// and Down/S ends the turbo. It calls the car's own operations, so their rules hold.
/// </summary>
public sealed class DevKeyboardDriving : Behaviour
{
    protected override void OnFrame()
    {
        var car = PlayerManager.instance?.carMovement;
        if (car == null || !car.Enabled) return;
        if (UserInput.WasKeyPressed(Key.Left) || UserInput.WasKeyPressed(Key.A)) car.track = car.track - 1;
        if (UserInput.WasKeyPressed(Key.Right) || UserInput.WasKeyPressed(Key.D)) car.track = car.track + 1;
        if (UserInput.WasKeyPressed(Key.Up) || UserInput.WasKeyPressed(Key.W)) car.StartTurbo();
        if (UserInput.WasKeyPressed(Key.Down) || UserInput.WasKeyPressed(Key.S)) car.EndTurbo();
    }
}
