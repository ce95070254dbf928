/*
 * Update drives everything once per frame: it gives each registered source a Voice, lets Drive
 * bring that voice in line with the source's clip, play count and loop flag, starts the one-shots,
 * then releases voices whose source is no longer listed. Looping sources go through Feed, which
 * pushes converted samples into a stream; others play an alias of the sound that SoundOf builds on
 * first use and keeps. Aliases share the sample data of those kept sounds, so the sounds are
 * unloaded only in Dispose, after the aliases.
 */
using FourLanes.Engine.Audio;
using FourLanes.Engine.Diagnostics;
using Raylib_cs;

namespace FourLanes.Desktop.Audio;

/// <summary>
/// Plays the engine's audio sources. Clips become raylib sounds once; each source plays through
/// its own alias (so its volume and pitch are its own); looping sources stream their clip so the
/// loop has no gap. Without an audio device everything here is silent and says so once.
/// </summary>
internal sealed unsafe class RaylibAudio : IDisposable
{
    sealed class Voice
    {
        public Sound Alias;
        public bool HasAlias;
        public AudioStream Stream;
        public bool HasStream;
        public AudioClip? Clip;
        /// <summary>
        /// The source's play count as last handled; a difference from the source's own count means
        /// a new play was asked for.
        /// </summary>
        public int PlayCount;
        /// <summary>
        /// Index of the next clip sample to stream; stays below the clip's length.
        /// </summary>
        public int Cursor;
        public long Seen;
    }

    /// <summary>
    /// Samples per stream update. The constructor sets raylib's buffer size to the same number, so
    /// one Feed fills one buffer.
    /// </summary>
    const int StreamChunk = 2048;
    readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioSource> gone = new();
    readonly List<Sound> oneShotAliases = new();
    readonly short[] chunk = new short[StreamChunk];
    long frame;

    public bool Ready { get; }

    public RaylibAudio()
    {
        Raylib.SetAudioStreamBufferSizeDefault(StreamChunk);
        // Without a sound device the native side prints dozens of lines; one of ours says it.
        FourLanes.Desktop.Platform.NativeOutput.Quietly(Raylib.InitAudioDevice);
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) Log.Warning("No audio device: the game runs silently.");
    }

    public void Update()
    {
        if (!Ready) return;
        frame++;
        var sources = AudioRegistry.Sources;
        float master = Math.Clamp(AudioRegistry.MasterVolume, 0f, 1f);
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!voices.TryGetValue(source, out var voice))
            {
                voice = new Voice();
                voices[source] = voice;
            }
            // Stamped with this frame's number, so a voice still carrying an older one belongs to
            // a source that has left the registry.
            voice.Seen = frame;
            Drive(source, voice, master);
        }
        var shots = AudioRegistry.Shots;
        for (int k = 0; k < shots.Length; k++) PlayOneShot(shots[k].Clip, shots[k].Volume * master);
        foreach (var pair in voices)
            if (pair.Value.Seen != frame) gone.Add(pair.Key);
        foreach (var source in gone)
        {
            Release(voices[source]);
            voices.Remove(source);
        }
        // Gathered first and removed after the loop, so the dictionary does not change while it is
        // being walked.
        gone.Clear();
    }

    void Drive(AudioSource source, Voice voice, float master)
    {
        var clip = source.Clip;
        bool wanted = source.IsPlaying && clip != null;
        if (clip != voice.Clip)
        {
            Release(voice);
            voice.Clip = clip;
            // One behind on purpose: the counts now differ, so a source already playing starts its
            // new clip this frame.
            voice.PlayCount = source.PlayCount - 1;
        }
        if (clip == null) return;
        // A suspended game is silent under the panel that suspends it.
        bool held = !FourLanes.Engine.Hosting.Runtime.Current.RunsThisFrame(source);
        // Holding or muting only zeroes the volume; playback runs on underneath.
        float volume = source.Mute || held ? 0f : Math.Clamp(source.Volume, 0f, 1f) * master;
        float pitch = Math.Clamp(source.Pitch, 0.05f, 4f);

        if (source.Loop)
        {
            if (!voice.HasStream)
            {
                voice.Stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
                voice.HasStream = true;
            }
            bool restart = voice.PlayCount != source.PlayCount;
            // Taken over even when the source is not playing, so a play cancelled before this
            // frame does not start later.
            voice.PlayCount = source.PlayCount;
            if (!wanted)
            {
                if (Raylib.IsAudioStreamPlaying(voice.Stream)) Raylib.StopAudioStream(voice.Stream);
                return;
            }
            Raylib.SetAudioStreamVolume(voice.Stream, volume);
            Raylib.SetAudioStreamPitch(voice.Stream, pitch);
            if (restart || !Raylib.IsAudioStreamPlaying(voice.Stream))
            {
                voice.Cursor = 0;
                // Raylib streams are double buffered, so both halves are filled before playback
                // begins.
                Feed(voice, clip);
                Feed(voice, clip);
                Raylib.PlayAudioStream(voice.Stream);
            }
            while (Raylib.IsAudioStreamProcessed(voice.Stream)) Feed(voice, clip);
            return;
        }

        if (!voice.HasAlias)
        {
            voice.Alias = Raylib.LoadSoundAlias(SoundOf(clip));
            voice.HasAlias = true;
        }
        if (voice.PlayCount != source.PlayCount)
        {
            voice.PlayCount = source.PlayCount;
            if (wanted)
            {
                Raylib.SetSoundVolume(voice.Alias, volume);
                Raylib.SetSoundPitch(voice.Alias, pitch);
                Raylib.PlaySound(voice.Alias);
            }
        }
        else if (!wanted && Raylib.IsSoundPlaying(voice.Alias)) Raylib.StopSound(voice.Alias);
        else
        {
            Raylib.SetSoundVolume(voice.Alias, volume);
            Raylib.SetSoundPitch(voice.Alias, pitch);
        }
    }

    /// <summary>
    /// Wraps inside a chunk, which closes the loop without a gap: with 3000 samples the second
    /// chunk takes 2048 to 2999, then 0 to 1095, leaving the cursor at 1096.
    /// </summary>
    void Feed(Voice voice, AudioClip clip)
    {
        var samples = clip.Samples;
        if (samples.Length == 0) return;
        for (int i = 0; i < chunk.Length; i++)
        {
            chunk[i] = ToPcm(samples[voice.Cursor]);
            if (++voice.Cursor >= samples.Length) voice.Cursor = 0;
        }
        fixed (short* data = chunk) Raylib.UpdateAudioStream(voice.Stream, data, chunk.Length);
    }

    void PlayOneShot(AudioClip clip, float volume)
    {
        // A fresh alias per shot lets the same clip overlap itself.
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(alias);
        oneShotAliases.Add(alias);
        // Aliases of finished one-shots are let go on later frames.
        for (int i = oneShotAliases.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsSoundPlaying(oneShotAliases[i])) continue;
            Raylib.UnloadSoundAlias(oneShotAliases[i]);
            oneShotAliases.RemoveAt(i);
        }
    }

    Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        int n = clip.Samples.Length;
        // Raylib's own allocator is needed because UnloadWave frees this block; LoadSoundFromWave
        // has copied the samples by then.
        var data = (short*)Raylib.MemAlloc((uint)(Math.Max(1, n) * sizeof(short)));
        for (int i = 0; i < n; i++) data[i] = ToPcm(clip.Samples[i]);
        var wave = new Wave { SampleCount = (uint)n, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        sounds[clip] = sound;
        return sound;
    }

    /// <summary>
    /// Clamping first keeps the cast within 16 bits: 1.5 gives 32767, 0.5 gives 16383 and -1 gives
    /// -32767.
    /// </summary>
    static short ToPcm(float v) => (short)(Math.Clamp(v, -1f, 1f) * 32767f);

    static void Release(Voice voice)
    {
        if (voice.HasAlias)
        {
            Raylib.StopSound(voice.Alias);
            Raylib.UnloadSoundAlias(voice.Alias);
            voice.HasAlias = false;
        }
        if (voice.HasStream)
        {
            Raylib.StopAudioStream(voice.Stream);
            Raylib.UnloadAudioStream(voice.Stream);
            voice.HasStream = false;
        }
    }

    public void Dispose()
    {
        // Without a device Update never loaded anything, so there is nothing to free.
        if (!Ready) return;
        foreach (var voice in voices.Values) Release(voice);
        voices.Clear();
        foreach (var alias in oneShotAliases) Raylib.UnloadSoundAlias(alias);
        oneShotAliases.Clear();
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
