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
    [NonSerialized] readonly OneShot[] oneShots = new OneShot[8];
    [NonSerialized] int oneShotCount;

    /// <summary>A clip fired by <see cref="PlayOneShot"/>, waiting for the backend.</summary>
    public readonly record struct OneShot(AudioClip Clip, float Volume);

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

    /// <summary>Starts the clip from the beginning.</summary>
    public void Play()
    {
        if (Clip == null) return;
        playing = true;
        startedAt = Runtime.Clock.RealTimeExact;
        playCount++;
    }

    public void Stop() => playing = false;

    /// <summary>Plays <paramref name="clip"/> once over whatever this source plays; at most eight wait per frame.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null || oneShotCount >= oneShots.Length) return;
        oneShots[oneShotCount++] = new OneShot(clip, volumeScale);
    }

    /// <summary>Hands the pending one-shots to the backend and forgets them.</summary>
    public int TakeOneShots(Span<OneShot> into)
    {
        int n = Math.Min(into.Length, oneShotCount);
        oneShots.AsSpan(0, n).CopyTo(into);
        oneShotCount = 0;
        return n;
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    internal override void EngineEnable() => AudioRegistry.Sources.Add(this);

    internal override void EngineDisable()
    {
        playing = false;
        oneShotCount = 0;
        AudioRegistry.Sources.Remove(this);
    }

    internal override void EngineDestroy() => EngineDisable();
}
