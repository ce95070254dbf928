/*
 * Pulses the object's scale within a tenth of its first-frame size, by a sine of game time, and
 * jitters its X rotation every frame.
 */
namespace FourLanes.Game.Player;

/// <summary>Makes the turbo flame flicker.</summary>
public sealed class NitroShacking : Behaviour
{
    public Vector3 scale;

    protected override void OnFirstFrame() => scale = Transform.LocalScale;

    protected override void OnFrame()
    {
        Transform.LocalRotation = Rotations.Euler((Dice.Value - 0.5f) * 2f, 0, 0);
        Transform.LocalScale = (1f + MathF.Sin(Clock.GameTime * 60f) / 10f) * scale;
    }
}
