namespace FourLanes.Game.Ui;

/// <summary>Turns the health-pack icon about its Z axis, 20° a second of real time, paused or not.</summary>
public sealed class RotateHp : Behaviour
{
    protected override void OnFrame() =>
        Transform.LocalRotation *= Rotations.Euler(0f, 0f, Clock.RealFrameTime * 20f);
}
