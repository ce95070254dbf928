namespace FourLanes.Game.Player;

/// <summary>A wobble about the vertical axis that comes and goes every two seconds.</summary>
public sealed class ShakeMe : Behaviour
{
    protected override void OnFrame()
    {
        float t = Clock.GameTime;
        float degrees = MathF.Sin(t * 12f * 3.14f) * 15f * Math.Clamp(MathF.Sin(t * 3.14f) - 0.5f, 0f, 1f);
        Transform.LocalRotation = Rotations.Euler(0, degrees, 0);
    }
}
