namespace FourLanes.Game.Cameras;

/// <summary>
/// Follows the player's car from behind: eases between offset presets, lets the car drift
/// off-centre, rolls slightly with it, breathes up and down, widens its field of view during
/// turbo and shakes on impacts. Offsets: y is the height, z the distance behind the car and x
/// the height of the point looked at.
/// </summary>
public sealed class GameplayCameraManager : Behaviour, IWakeUp
{
    static readonly SceneInstance<GameplayCameraManager> _instance = new();
    public static GameplayCameraManager? instance => _instance.Value;

    public Camera? PlayerCamera;
    public Vector3 startOffset = new(1f, 6f, 14f);
    public Vector3 pursuitStartOffset = new(1f, 7f, 18f);
    public Vector3 normalOffset = new(1f, 4.2f, 9f);
    public Vector3 planeOffset = new(2f, 5.5f, 12f);
    public Vector3 chopperOffset = new(2.5f, 6f, 12f);
    public Vector3 pursuitOffset = new(1f, 5f, 11f);
    public Vector3 currentOffset;
    Vector3 currentActiveOffset;
    public float damping = 1f;
    public float cameraCentering = 1.5f;
    public float fov = 50f;
    public float turboFovChange = 10f;
    public float fovZOffset = 2f;
    public float fovZOffsetModifed;
    float _smoothZOffset;
    float _initialFov;
    Vector2 _shake;
    public bool pause;

    public Vector3 CurrentActiveOffset => currentActiveOffset;

    /// <summary>The last shake asked for: strength, times, dying (diagnostics and tests).</summary>
    public (float Strength, int Times, float Dying) LastShake { get; private set; }
    public int ShakeCount { get; private set; }
    public Vector2 ShakeOffset
    {
        get => _shake;
        internal set => _shake = value;
    }

    // Shakes overlap now and then: a few are made at creation.
    const int ShakesAhead = 4;
    [NonSerialized] readonly Stack<CameraShake> finishedShakes = new();
    /// <summary>The field of view taken at wake-up, which turbo's changes relax back to.</summary>
    public float InitialFov => _initialFov;

    protected override void OnCreated()
    {
        _instance.Set(this);
        for (int i = 0; i < ShakesAhead; i++) finishedShakes.Push(new CameraShake(this, finishedShakes));
    }

    protected override void OnDestroyed() => _instance.Clear(this);

    public void WakeUp()
    {
        SceneObject.SetActive(true);
        // A level left while paused must not start the next one frozen.
        pause = false;
        _initialFov = fov;
        _shake = Vector2.Zero;
        PlayerCamera = GetComponent<Camera>();
        SetStartCamera();
    }

    /// <summary>
    /// Goes inactive. A level left during turbo never runs the turbo's own undo, so the field of
    /// view target goes back to its rest value here; otherwise the next wake-up would take the
    /// widened value as its rest value and every later level would start wider.
    /// </summary>
    public void Sleep()
    {
        if (_initialFov > 0f) fov = _initialFov;
        SceneObject.SetActive(false);
    }

    public void SetStartCamera()
    {
        fovZOffsetModifed = 0f;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        bool pursuit = LevelsManager.currentLevel?.scenario == Level.ScenarioType.PursuitRun;
        currentOffset = pursuit ? pursuitStartOffset : startOffset;
        currentActiveOffset = normalOffset;
        _smoothZOffset = currentOffset.Z;
        Transform.Position += new Vector3(-80f, currentOffset.Y, 0f);
        Transform.LookAt(new Vector3(_shake.X + Transform.Position.X * 0.25f, currentOffset.X, 0f), Vector3.UnitY);
    }

    public void SetNormalCamera() => currentActiveOffset = normalOffset;
    public void setPlaneCamera() => currentActiveOffset = planeOffset;
    public void SetChopperCamera() => currentActiveOffset = chopperOffset;
    public void SetPursuitStartCamera() => currentActiveOffset = pursuitStartOffset;
    public void SetPursuitCamera() => currentActiveOffset = pursuitOffset;
    public void setDroppingCamera() => currentActiveOffset = normalOffset + new Vector3(0, 0.2f, 0);
    public void setCustomCamera(Vector3 cameraValue) => currentActiveOffset = cameraValue;

    protected override void OnLateFrame()
    {
        if (UserInput.WasKeyPressed(Key.P)) Clock.TimeScale = 0.1f;
        if (pause) return;
        var car = PlayerManager.instance?.player;
        if (car == null) return;

        float dt = Clock.FrameTime;
        float t = Clock.GameTime;
        currentOffset.Y = Mathx.Lerp(currentOffset.Y, currentActiveOffset.Y + 0.25f * MathF.Sin(0.5f * t), dt);
        currentOffset.Z = Mathx.Lerp(currentOffset.Z, currentActiveOffset.Z + 0.2f * MathF.Sin(0.2f * t), dt);
        currentOffset.X = Mathx.Lerp(currentOffset.X, currentActiveOffset.X, dt);

        // Follow where the car is drawn, not where the last physics step left it, or the view stutters.
        var carPos = car.Transform.DrawnPosition;
        var pos = Transform.Position;
        float x = Mathx.Lerp(pos.X, carPos.X / cameraCentering, damping * dt);
        float y = Mathx.Lerp(pos.Y, currentOffset.Y + _shake.Y, damping * dt);
        _smoothZOffset = Mathx.Lerp(_smoothZOffset, currentOffset.Z, 4f * dt);
        Transform.Position = new Vector3(
            Math.Clamp(x - _shake.X, -8.5f, 8.5f),
            Math.Clamp(y - _shake.Y, 0.1f, 7f),
            carPos.Z - _smoothZOffset);
        var up = Vector3.UnitY + Vector3.UnitX * (x - carPos.X) / 60f;
        Transform.LookAt(new Vector3(x * 0.25f + _shake.X, currentOffset.X + _shake.Y, carPos.Z), up);

        fov = Mathx.Lerp(fov, _initialFov, dt);
        if (PlayerCamera != null) PlayerCamera.FieldOfView = Mathx.Lerp(PlayerCamera.FieldOfView, WidthKeeping(fov, PlayerCamera.Aspect), dt);
    }

    /// <summary>The widest shape the presets were made for; narrower windows open the view so all four lanes stay in sight.</summary>
    public const float DesignAspect = 16f / 9f;

    /// <summary>
    /// The vertical field of view that keeps the sideways view of <paramref name="verticalFov"/> at
    /// the design shape on a narrower window (a phone held upright), capped so it never turns fish-eyed.
    /// </summary>
    public static float WidthKeeping(float verticalFov, float aspect)
    {
        if (aspect >= DesignAspect || aspect <= 0f) return verticalFov;
        float halfWidth = MathF.Tan(verticalFov * MathF.PI / 360f) * DesignAspect;
        float wanted = 2f * MathF.Atan(halfWidth / aspect) * 180f / MathF.PI;
        return MathF.Min(wanted, 100f);
    }

    public void Shake(float strength, int times, float dying)
    {
        LastShake = (strength, times, dying);
        ShakeCount++;
        var shake = finishedShakes.Count > 0 ? finishedShakes.Pop() : new CameraShake(this, finishedShakes);
        shake.Set(strength, times, dying);
        RunRoutine(shake);
    }
}
