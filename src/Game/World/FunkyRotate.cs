namespace FourLanes.Game.World;

/// <summary>An occasional fast spin about the local y axis: still most of the time, ten turns at the peak of a slow wave.</summary>
public sealed class FunkyRotate : Behaviour
{
    protected override void OnPhysicsStep()
    {
        float wave = Math.Clamp(MathF.Sin(Clock.GameTime / 5f), 0f, 1f);
        float degrees = MathF.Pow(wave, 10f) * 3600f;
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(euler.X, degrees, euler.Z);
    }
}
