using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Audio;

/// <summary>
/// Plays a clip. Whether it is playing is tracked here on real time (sound does not stop when
/// the game is paused), so it reads the same with and without an audio device; the window
/// backend does the actual playing. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip;
    /// <summary>0 silent to 1 full.</summary>
    public float Volume = 1f;
    /// <summary>Playback speed: 2 plays an octave higher and twice as fast.</summary>
    public float Pitch = 1f;
    public bool Loop;
    public bool PlayOnEnable;
    public bool Mute;

    [NonSerialized] bool playing;
    [NonSerialized] double startedAt;
    [NonSerialized] int playCount;

    /// <summary>Bumped by every <see cref="Play"/>, so a backend sees restarts.</summary>
    public int PlayCount => playCount;

    public bool IsPlaying
    {
        get
        {
            if (!playing || Clip == null) return false;
            if (Loop) return true;
            double elapsed = Runtime.Clock.RealTimeExact - startedAt;
            return elapsed < Clip.Length / Math.Max(0.01f, Pitch);
        }
    }

    /// <summary>Played and not stopped since; a software mixer ends a clip by its own cursor rather than by the clock.</summary>
    internal bool Started => playing && Clip != null;

    /// <summary>Starts the clip from the beginning.</summary>
    public void Play()
    {
        if (Clip == null) return;
        playing = true;
        startedAt = Runtime.Clock.RealTimeExact;
        playCount++;
    }

    public void Stop() => playing = false;

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever this source plays, at this source's volume
    /// times <paramref name="volumeScale"/>. The backends hear it after this frame
    /// (<see cref="AudioRegistry.Shots"/>); a muted or disabled source plays nothing.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null || Mute || !IsActiveAndEnabled) return;
        AudioRegistry.AddShot(new AudioShot(this, clip, Math.Clamp(Volume * volumeScale, 0f, 1f)));
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    internal override void EngineEnable() => AudioRegistry.Sources.Add(this);

    internal override void EngineDisable()
    {
        playing = false;
        AudioRegistry.Sources.Remove(this);
    }

    internal override void EngineDestroy() => EngineDisable();
}
