namespace FourLanes.Game.Cameras;

/// <summary>A slow up-and-down drift, so a still menu view never looks frozen.</summary>
public class FloatingCamera : Behaviour
{
    protected override void OnFrame()
    {
        Transform.LocalPosition += Vector3.UnitY * (MathF.Sin(Clock.GameTime) * 0.005f);
    }
}
