using System.Collections;

namespace FourLanes.Game.Cameras;

/// <summary>
/// One shake of the gameplay camera: a random nudge that flips side every 0.02 s, weaker each
/// time, then the camera back at rest. The camera keeps the finished ones and reuses them, as
/// impacts shake it many times a run.
/// </summary>
public sealed class CameraShake : IEnumerator
{
    static readonly Wait.GameSeconds step = Wait.Seconds(0.02f);

    readonly GameplayCameraManager camera;
    readonly Stack<CameraShake> finished;
    float strength;
    int times;
    float dying;
    // The nudge being shown, -1 before the first.
    int shown;
    Vector2 nudge;

    public CameraShake(GameplayCameraManager camera, Stack<CameraShake> finished)
    {
        this.camera = camera;
        this.finished = finished;
    }

    /// <summary>Prepares a shake of <paramref name="count"/> nudges, each <paramref name="fade"/> times the last.</summary>
    public void Set(float size, int count, float fade)
    {
        strength = size;
        times = count;
        dying = fade;
        shown = -1;
    }

    public object Current => step;

    public void Reset() => shown = -1;

    public bool MoveNext()
    {
        if (shown < 0)
        {
            var p = Dice.InsideUnitSphere;
            if (p.LengthSquared() < 1e-8f) p = Vector3.UnitX;
            p = Vector3.Normalize(p) * strength;
            nudge = new Vector2(p.X, p.Y);
            shown = 0;
        }
        else
        {
            camera.ShakeOffset -= Sign(shown) * nudge;
            nudge *= dying;
            shown++;
        }
        if (shown < times)
        {
            camera.ShakeOffset += Sign(shown) * nudge;
            return true;
        }
        camera.ShakeOffset = Vector2.Zero;
        finished.Push(this);
        return false;
    }

    static float Sign(int i) => i % 2 == 0 ? 1f : -1f;
}
