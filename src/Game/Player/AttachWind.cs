/*
 * Holds the wind emitter over the line x = 0 at height 2.2, at a distance ahead that follows the
 * car each frame. The emitter's offset from the car is read once, on creation; superWindOn and
 * superWindOff change only its rate, speed and colour.
 */
namespace FourLanes.Game.Player;

/// <summary>Keeps the wind streaks ahead of the car, blowing backwards.</summary>
public sealed class AttachWind : Behaviour
{
    public ParticleEmitter? wind;
    Vector3 _windLocalPosition;

    static readonly Quaternion backwards = Rotations.Euler(0, -180, 0);

    protected override void OnCreated()
    {
        if (wind != null) _windLocalPosition = Transform.InverseTransformPoint(wind.Transform.Position);
    }

    protected override void OnFrame()
    {
        if (wind == null) return;
        // The car's height shortens the lead of 20: at height 3 the streaks sit 17 beyond the
        // stored point.
        float z = Transform.TransformPoint(_windLocalPosition).Z + 20f - Transform.Position.Y;
        wind.Transform.SetPositionAndRotation(new Vector3(0, 2.2f, z), backwards);
    }

    public void superWindOn()
    {
        if (wind == null) return;
        wind.RatePerSecond = 25f;
        wind.StartSpeed = 80f;
        wind.StartColor = new Color(1, 1, 1, 0.75f);
    }

    public void superWindOff()
    {
        if (wind == null) return;
        wind.RatePerSecond = 5f;
        wind.StartSpeed = 50f;
        wind.StartColor = new Color(1, 1, 1, 0.13671875f);
    }
}
