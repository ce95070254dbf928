namespace FourLanes.Game.World;

/// <summary>Slides from where it started towards <see cref="target"/> at <see cref="speed"/>, starting over each time it would arrive.</summary>
public sealed class TranslateThis : Behaviour
{
    public Transform? target;
    /// <summary>Units per second.</summary>
    public float speed = 5f;
    /// <summary>Seconds added to the game time, so several sliders can be out of step.</summary>
    public float timeOffset;
    public Vector3 _originalPosition;

    protected override void OnFirstFrame() => _originalPosition = Transform.Position;

    protected override void OnFrame()
    {
        if (target == null || speed <= 0f) return;
        var path = target.Position - _originalPosition;
        float distance = path.Length();
        if (distance < 1e-6f) return;
        float period = distance / speed;
        float t = (Clock.GameTime + timeOffset) % period;
        if (t < 0f) t += period;
        Transform.Position = _originalPosition + path / distance * (speed * t);
    }
}
