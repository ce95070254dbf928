namespace FourLanes.Game.Ui;

/// <summary>A label that sways 40° either side of its starting direction about the world's up axis.</summary>
public sealed class FloatingText : Behaviour
{
    public float speed = 2f;
    public float time;

    [NonSerialized] Quaternion StartRotation;
    [NonSerialized] Quaternion EndRotation;

    protected override void OnFirstFrame()
    {
        Transform.Rotate(new Vector3(0, -40f, 0), world: true);
        EndRotation = Transform.LocalRotation;
        Transform.Rotate(new Vector3(0, 80f, 0), world: true);
        StartRotation = Transform.LocalRotation;
    }

    protected override void OnFrame()
    {
        time = (MathF.Sin(Clock.GameTime * speed) + 1f) * 0.5f;
        Transform.LocalRotation = Quaternion.Slerp(StartRotation, EndRotation, time);
    }
}
