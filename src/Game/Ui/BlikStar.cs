namespace FourLanes.Game.Ui;

/// <summary>A star that turns about Z and breathes in size, each at its own random pace, on real time.</summary>
public class BlikStar : Behaviour
{
    [NonSerialized] Vector3 size;
    [NonSerialized] float offset;

    public float Offset => offset;

    protected override void OnFirstFrame()
    {
        offset = LooksDice.Value;
        size = Transform.LocalScale;
    }

    protected override void OnFrame()
    {
        float t = Clock.RealTime;
        Transform.LocalRotation = Turn(offset * t * 31.4f);
        Transform.LocalScale = size * (0.5f + 0.25f * MathF.Sin(offset * 10f + t * 3.14f));
    }

    protected virtual Quaternion Turn(float degrees) => Rotations.Euler(0f, 0f, degrees);
}
