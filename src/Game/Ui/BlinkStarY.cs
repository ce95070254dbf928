namespace FourLanes.Game.Ui;

/// <summary>A <see cref="BlikStar"/> laid flat (90° about X) that turns about its Y axis.</summary>
public sealed class BlinkStarY : BlikStar
{
    protected override Quaternion Turn(float degrees) => Rotations.Euler(90f, degrees, 0f);
}
