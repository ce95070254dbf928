namespace FourLanes.Game.Audio;

/// <summary>
/// The sound of the player's car, beside the run (<see cref="PlayerManager"/>): the engine note and
/// the tyres follow the speed, the turbo whooshes and roars, a lane change squeals, the shield hums
/// up and down. Everything loops from clips made once; nothing sounds while the car is wrecked or
/// the game is paused.
/// </summary>
public sealed class CarAudio : Behaviour
{
    /// <summary>The turbo flame's roar, looped while the turbo burns.</summary>
    public AudioSource? TurboRoar;

    [NonSerialized] PlayerManager? manager;
    [NonSerialized] int lastTrack = int.MinValue;
    [NonSerialized] SceneObject? lastCar;
    [NonSerialized] bool turboWasOn;
    [NonSerialized] bool shieldWasOn;

    // Gears end at these speeds (km/h); the note rises within a gear and falls back a little at the shift.
    static readonly float[] GearTops = { 60f, 100f, 150f, 220f, 320f, 450f };

    /// <summary>The engine note's playback rate at a speed (game units a second): it climbs through each gear of the speed table and drops at the shift.</summary>
    public static float EnginePitch(float speed, bool turbo)
    {
        float kmh = Math.Max(0f, speed * 2.5f);
        var gearTops = GearTops;
        float low = 0f;
        int gear = 0;
        while (gear < gearTops.Length - 1 && kmh > gearTops[gear])
        {
            low = gearTops[gear];
            gear++;
        }
        float within = Math.Clamp((kmh - low) / (gearTops[gear] - low), 0f, 1.25f);
        float pitch = 0.7f + gear * 0.12f + within * 0.45f;
        return turbo ? pitch * 1.15f : pitch;
    }

    public static float EngineVolume(float speed) => Math.Clamp(0.35f + speed * 2.5f / 900f, 0.35f, 0.75f);

    public static float TireVolume(float speed) => Math.Clamp(speed * 2.5f / 1000f, 0.03f, 0.22f);

    protected override void OnCreated() => manager = GetComponent<PlayerManager>();

    protected override void OnFrame()
    {
        manager ??= GetComponent<PlayerManager>();
        if (manager == null) return;
        var movement = manager.carMovement;
        bool running = movement != null && !manager.killed && manager.IsAlive && Clock.TimeScale > 0f;
        bool turbo = running && movement!.turbo > 1f;

        Drive(manager.EngineSound, running, EngineVolume(manager.Speed), EnginePitch(manager.Speed, turbo));
        Drive(manager.Tires, running, TireVolume(manager.Speed), 0.8f + manager.Speed / 400f);
        Drive(TurboRoar, turbo, 0.55f, 1f);

        if (!running)
        {
            turboWasOn = false;
            return;
        }
        if (turbo && !turboWasOn) SoundEffects.Play(GameClips.TurboWhoosh, 0.9f);
        turboWasOn = turbo;

        // The target lane changes the moment a lane change is asked for and accepted.
        if (!ReferenceEquals(lastCar, manager.player))
        {
            lastCar = manager.player;
            lastTrack = movement!.track;
        }
        else if (movement!.track != lastTrack)
        {
            lastTrack = movement.track;
            SoundEffects.Play(GameClips.LaneSqueal, 0.7f);
        }

        bool shield = manager._parametrs?.shield is { } s && s.shieldOn;
        if (shield != shieldWasOn) SoundEffects.Play(shield ? GameClips.ShieldUp : GameClips.ShieldDown, 0.8f);
        shieldWasOn = shield;
    }

    static void Drive(AudioSource? source, bool on, float volume, float pitch)
    {
        if (source == null) return;
        source.Volume = volume;
        source.Pitch = pitch;
        if (on && !source.IsPlaying) source.Play();
        else if (!on && source.IsPlaying) source.Stop();
    }
}
