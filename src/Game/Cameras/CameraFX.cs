namespace FourLanes.Game.Cameras;

/// <summary>
/// Screen effects of a run: a full-screen tint that warms with damage and turns cyan during
/// turbo, and the wind streaks that blow harder while the plane, the helicopter or the police
/// are on the player. Lives on a kept object; woken in levels, asleep in menus.
/// </summary>
public sealed class CameraFX : SingletonBehaviour<CameraFX>, IWakeUp
{
    /// <summary>Carries the <see cref="ScreenTint"/> drawn over the road, under the HUD.</summary>
    public SceneObject? damageScreen;
    /// <summary>Carries the wind's <see cref="ParticleEmitter"/>.</summary>
    public SceneObject? wind;

    bool sunset;
    float _lerpTurbo;

    public static readonly Color CalmWindColor = new(1f, 1f, 1f, 0.13671875f);
    public static readonly Color StrongWindColor = new(1f, 1f, 1f, 0.75f);

    /// <summary>The tint written last frame, for diagnostics and tests.</summary>
    public Color TintColor { get; private set; }
    public float LerpTurbo => _lerpTurbo;
    public bool Sunset => sunset;

    public void WakeUp()
    {
        SceneObject.SetActive(true);
        var world = WorldManager.instance;
        sunset = world != null && world.sunset;
        _lerpTurbo = 0f;
        // "Off" is the calm breeze: the strong wind is only for the attack stages.
        superWindOff();
        ApplyTint();
    }

    public void Sleep() => SceneObject.SetActive(false);

    protected override void OnFrame()
    {
        float dt = Clock.FrameTime;
        var movement = PlayerManager.instance?.carMovement;
        float turboTarget = movement != null && movement.turbo > 1f ? 0.25f : 0f;
        _lerpTurbo = Mathx.Lerp(_lerpTurbo, turboTarget, 2f * dt);
        ApplyTint();
    }

    void ApplyTint()
    {
        float damage = Mathx.Clamp01(PlayerManager.instance?.damage ?? 0f);
        float d = damage * damage * 0.5f + 0.105f;
        float g = d * 0.25f + _lerpTurbo * 1.4f;
        TintColor = sunset
            ? new Color(d, g, _lerpTurbo * 1.1f, 1f)
            : new Color(d * 0.25f, g + 0.02f, _lerpTurbo * 1.1f + 0.05f, 1f);
        var tint = damageScreen?.GetComponent<ScreenTint>();
        if (tint != null) tint.Color = TintColor;
    }

    public void superWindOn() => SetWind(25f, 80f, StrongWindColor, 0.015f);

    public void superWindOff() => SetWind(5f, 50f, CalmWindColor, 0f);

    void SetWind(float rate, float speed, Color color, float planeShake)
    {
        var emitter = wind?.GetComponent<ParticleEmitter>();
        if (emitter != null)
        {
            emitter.RatePerSecond = rate;
            emitter.StartSpeed = speed;
            emitter.StartColor = color;
        }
        GuiManager.planeShake = planeShake;
    }
}
