namespace FourLanes.Game.Audio;

/// <summary>
/// The scene's player of one-off sounds. Gameplay calls the static operations; with no player in
/// the scene they do nothing. While game time stands still (pause, the fuel window) only the
/// sounds of the windows themselves play: clicks, the window opening, the countdown.
/// </summary>
public sealed class SoundEffects : SingletonBehaviour<SoundEffects>
{
    [NonSerialized] AudioSource? source;

    AudioSource? Source => source ??= GetComponent<AudioSource>();

    /// <summary>Plays <paramref name="clip"/> once; <paramref name="ui"/> sounds play even while the game is paused.</summary>
    public static void Play(AudioClip clip, float volume = 1f, bool ui = false)
    {
        if (!ui && Clock.TimeScale <= 0f) return;
        var player = instance;
        if (player == null) return;
        player.Source?.PlayOneShot(clip, volume);
    }

    /// <summary>A crash into traffic: a head-on is the loudest, a hit from behind or into a rear lighter.</summary>
    public static void Crash(bool headOn)
    {
        if (headOn) Play(GameClips.CrashHeavy, 1f);
        else Play(GameClips.CrashLight, 0.8f);
    }

    public static void Scrape() => Play(GameClips.Scrape, 0.8f);

    public static void Chest(ChestType kind)
    {
        switch (kind)
        {
            case ChestType.gold: Play(GameClips.ChestGold, 0.8f); break;
            case ChestType.boost: Play(GameClips.ChestNitro, 0.8f); break;
            case ChestType.health: Play(GameClips.ChestHealth, 0.8f); break;
            case ChestType.MB: Play(GameClips.MysteryBox, 0.9f); break;
            case ChestType.explosive: Play(GameClips.CrashLight, 0.7f); break;
            default: Play(GameClips.ChestDamage, 0.9f); break;
        }
    }

    public static void StarAlert() => Play(GameClips.StarAlert, 0.7f);
    public static void Repair() => Play(GameClips.Repair, 0.8f);
    public static void CountdownTick() => Play(GameClips.CountdownTick, 0.5f, ui: true);
    public static void Click() => Play(GameClips.ButtonClick, 0.6f, ui: true);
    public static void WindowOpen() => Play(GameClips.WindowOpen, 0.6f, ui: true);
}
