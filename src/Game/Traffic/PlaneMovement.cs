using System.Collections;

namespace FourLanes.Game.Traffic;

/// <summary>
/// The plane. It comes from behind, low, shakes the camera as it passes over the car, climbs and
/// sways while it leads the car, and its chest spawners drop their load onto the road; after 35 s
/// it falls back and at 42 s it is gone. It fires nothing itself: the player survives it.
/// </summary>
public sealed class PlaneMovement : Behaviour
{
    /// <summary>Height above the road before the bob.</summary>
    public float _y = 5.5f;
    /// <summary>Lead ahead of the car beyond twice the run's speed.</summary>
    public float _z = 150f;
    /// <summary>Pitch in degrees.</summary>
    public float _pitch = -6f;
    /// <summary>Side-to-side amplitude.</summary>
    public float _swaying;
    /// <summary>Propellers, spun about their own z.</summary>
    public SceneObject[] propellers = Array.Empty<SceneObject>();

    /// <summary>Seconds from the first frame until it starts to leave, and from then until it is gone.</summary>
    public const float FlightTime = 35f, LeavingTime = 7f;

    protected override void OnFirstFrame()
    {
        StartRoutine(SmoothChangePitch(2.5f, 2f, 3f));
        StartRoutine(EntryShake(), nameof(EntryShake));
        StartRoutine(StartSwaying(10f));
        StartRoutine(SmoothChangeY(12.5f, 2f, 4f));
        StartRoutine(SmoothChangeZ(100f, 10f, 22.5f));
        GameplayCameraManager.instance?.setPlaneCamera();
        Invoke(nameof(EndLife), FlightTime);
        Place();
    }

    protected override void OnPhysicsStep() => Place();

    protected override void OnFrame()
    {
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Clock.GameTime * 40f);
        for (int i = 0; i < propellers.Length; i++)
            if (propellers[i] != null) propellers[i].Transform.LocalRotation = spin;
    }

    void Place()
    {
        var manager = PlayerManager.instance;
        var car = manager?.player;
        var t = Transform;
        float time = Clock.GameTime;
        float z = t.Position.Z;
        if (car != null) z = Mathx.Lerp(z, car.Transform.Position.Z + 2f * manager!.Speed + _z, Clock.FixedStep);
        t.Position = new Vector3(_swaying * MathF.Sin(0.5f * time), _y + MathF.Sin(time), z);
        t.Rotation = Rotations.Euler(_pitch, 0f, 0.85f * _swaying * MathF.Sin(0.5f * (time - 1f)));
    }

    public IEnumerator SmoothChangePitch(float to, float initialDelay, float time)
    {
        yield return Wait.Seconds(initialDelay);
        float from = _pitch, t = 0f;
        while (Ease(from, to, ref t, time, out _pitch)) yield return Wait.PhysicsStep;
    }

    public IEnumerator SmoothChangeY(float to, float initialDelay, float time)
    {
        yield return Wait.Seconds(initialDelay);
        float from = _y, t = 0f;
        while (Ease(from, to, ref t, time, out _y)) yield return Wait.PhysicsStep;
    }

    public IEnumerator SmoothChangeZ(float to, float initialDelay, float time)
    {
        yield return Wait.Seconds(initialDelay);
        float from = _z, t = 0f;
        while (Ease(from, to, ref t, time, out _z)) yield return Wait.PhysicsStep;
    }

    /// <summary>
    /// One physics step of an ease in and out over <paramref name="time"/> seconds. False, with the
    /// value at <paramref name="to"/>, once the phase has reached π, whatever the step.
    /// </summary>
    static bool Ease(float from, float to, ref float t, float time, out float value)
    {
        if (t >= MathF.PI)
        {
            value = to;
            return false;
        }
        value = from + (to - from) * (1f - MathF.Cos(t)) / 2f;
        t += Clock.FixedStep * MathF.PI / time;
        return true;
    }

    /// <summary>Shakes the camera once as the plane passes over the car.</summary>
    public IEnumerator EntryShake()
    {
        while (true)
        {
            var car = PlayerManager.instance?.player;
            // From behind: the first step it is within 5 units (it cannot skip past the car).
            if (car != null && Transform.Position.Z >= car.Transform.Position.Z - 5f) break;
            yield return Wait.PhysicsStep;
        }
        GameplayCameraManager.instance?.Shake(0.18f, 40, 0.925f);
    }

    public IEnumerator StartSwaying(float delay)
    {
        yield return Wait.Seconds(delay);
        while (_swaying < 3.5f)
        {
            _swaying += 0.01f;
            yield return Wait.PhysicsStep;
        }
    }

    public IEnumerator StopSwaying(float delay)
    {
        yield return Wait.Seconds(delay);
        while (_swaying > 0f)
        {
            _swaying -= 0.01f;
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>Levels out, drops and falls back behind the car; gone 7 s later.</summary>
    public void EndLife()
    {
        StartRoutine(StopSwaying(0f));
        StartRoutine(SmoothChangePitch(-6.5f, 0f, 3f));
        StartRoutine(SmoothChangeY(7.85f, 0f, 5f));
        StartRoutine(SmoothChangeZ(-200f, 2f, 3f));
        Invoke(nameof(DestroyMe), LeavingTime);
    }

    /// <summary>Gone: the fight counts as survived and the stage may end.</summary>
    public void DestroyMe()
    {
        SceneObject.Destroy(SceneObject);
        Log.Info("Destroyed the plane");
        GameSettings.planeDefeatNumber += 1;
        var director = GamemodeManager.instance;
        if (director != null) director.bossActive = false;
        MobManager.instance?.Invoke(nameof(MobManager.TheBossHasJustDied), 1.666f);
    }
}
