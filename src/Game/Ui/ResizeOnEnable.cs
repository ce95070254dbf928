namespace FourLanes.Game.Ui;

/// <summary>
/// Brings its object in each time it is shown: from slightly small (<see cref="OnEnableChangeType.RESIZE"/>),
/// from nothing after <see cref="timeDelay"/> (<see cref="OnEnableChangeType.STRONG_POP_UP"/>) or turned
/// a quarter about Z (<see cref="OnEnableChangeType.ROTATE"/>), easing back to the pose it was built
/// with. Runs on real time, so it plays in paused windows. A button mesh on the same object is
/// shaped first, so the recorded size is the final one.
/// </summary>
public sealed class ResizeOnEnable : Behaviour
{
    public OnEnableChangeType type;
    public float rescale = 0.95f;
    public float timeDelay = 0.5f;

    [NonSerialized] Vector3 scale;
    [NonSerialized] Quaternion rotation;
    [NonSerialized] float time;
    [NonSerialized] MakeButtonMesh? mesh;
    [NonSerialized] bool waiting;

    protected override void OnCreated()
    {
        scale = Transform.LocalScale;
        rotation = Transform.LocalRotation;
        mesh = GetComponent<MakeButtonMesh>();
    }

    protected override void OnEnabled() => Begin();

    protected override void OnFirstFrame() => Begin();

    void Begin()
    {
        waiting = true;
        TryStart();
    }

    bool TryStart()
    {
        if (mesh != null && !mesh.Initiated) return false;
        waiting = false;
        time = 0f;
        switch (type)
        {
            case OnEnableChangeType.RESIZE:
                Transform.LocalScale = scale * rescale;
                break;
            case OnEnableChangeType.STRONG_POP_UP:
                time = -timeDelay;
                Transform.LocalScale = Vector3.Zero;
                break;
            case OnEnableChangeType.ROTATE:
                time = -timeDelay;
                Transform.LocalRotation = rotation * Rotations.Euler(0f, 0f, 90f);
                break;
        }
        return true;
    }

    protected override void OnFrame()
    {
        if (waiting && !TryStart()) return;
        if (type == OnEnableChangeType.ROTATE)
        {
            time += Clock.RealFrameTime * 2f;
            Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, rotation, Math.Clamp(time, 0f, 1f));
            return;
        }
        time += Clock.RealFrameTime * 2.5f;
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, scale, Math.Clamp(time, 0f, 1f));
    }
}
