using FourLanes.Engine.Hosting;
namespace FourLanes.Engine.Audio;

/// <summary>
/// Mixes what the audio sources play into mono samples, in software: the same mix the window
/// plays, for recording it to a file or checking it in a test. Call <see cref="Mix"/> once per
/// frame, after the frame, with as many samples as the frame lasted; it reads that frame's
/// one-shots. Allocates only when it first meets a source.
/// </summary>
public sealed class AudioMixer
{
    sealed class Voice
    {
        public AudioClip? Clip;
        public int PlayCount;
        public double Cursor;
        public bool Finished;
        public long Seen;
    }

    struct ShotVoice
    {
        public AudioClip Clip;
        public float Volume;
        public double Cursor;
    }

    readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioSource> gone = new();
    readonly ShotVoice[] shotVoices = new ShotVoice[64];
    int shotVoiceCount;
    long frame;

    public int SampleRate { get; }

    public AudioMixer(int sampleRate = AudioSynth.SampleRate) => SampleRate = sampleRate;

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix, in [-1, 1].</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        frame++;
        float master = Math.Clamp(AudioRegistry.MasterVolume, 0f, 1f);

        var shots = AudioRegistry.Shots;
        for (int i = 0; i < shots.Length && shotVoiceCount < shotVoices.Length; i++)
            shotVoices[shotVoiceCount++] = new ShotVoice { Clip = shots[i].Clip, Volume = shots[i].Volume };

        var sources = AudioRegistry.Sources;
        var runtime = Runtime.Current;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!voices.TryGetValue(source, out var voice))
            {
                voice = new Voice { PlayCount = source.PlayCount - 1 };
                voices[source] = voice;
            }
            voice.Seen = frame;
            // A suspended game is silent and picks its sounds up where they stood.
            if (!runtime.RunsThisFrame(source)) continue;
            MixSource(source, voice, output, master);
        }

        foreach (var pair in voices)
            if (pair.Value.Seen != frame) gone.Add(pair.Key);
        for (int i = 0; i < gone.Count; i++) voices.Remove(gone[i]);
        gone.Clear();

        for (int i = shotVoiceCount - 1; i >= 0; i--)
        {
            ref var shot = ref shotVoices[i];
            if (MixShot(ref shot, output, master)) continue;
            shotVoices[i] = shotVoices[--shotVoiceCount];
            shotVoices[shotVoiceCount] = default;
        }

        for (int i = 0; i < output.Length; i++) output[i] = SoftClip(output[i]);
    }

    void MixSource(AudioSource source, Voice voice, Span<float> output, float master)
    {
        var clip = source.Clip;
        if (clip != voice.Clip || voice.PlayCount != source.PlayCount)
        {
            voice.Clip = clip;
            voice.PlayCount = source.PlayCount;
            voice.Cursor = 0;
            voice.Finished = false;
        }
        if (clip == null || voice.Finished || !source.Started || source.Mute) return;
        var samples = clip.Samples;
        if (samples.Length == 0) return;
        float volume = Math.Clamp(source.Volume, 0f, 1f) * master;
        double step = Math.Clamp(source.Pitch, 0.05f, 4f) * clip.SampleRate / SampleRate;
        double cursor = voice.Cursor;
        for (int i = 0; i < output.Length; i++)
        {
            output[i] += samples[(int)cursor] * volume;
            cursor += step;
            if (cursor < samples.Length) continue;
            if (!source.Loop)
            {
                voice.Finished = true;
                break;
            }
            cursor -= samples.Length;
            if (cursor >= samples.Length) cursor = 0;
        }
        voice.Cursor = cursor;
    }

    bool MixShot(ref ShotVoice shot, Span<float> output, float master)
    {
        var samples = shot.Clip.Samples;
        double step = shot.Clip.SampleRate / (double)SampleRate;
        float volume = shot.Volume * master;
        double cursor = shot.Cursor;
        for (int i = 0; i < output.Length; i++)
        {
            if (cursor >= samples.Length) return false;
            output[i] += samples[(int)cursor] * volume;
            cursor += step;
        }
        shot.Cursor = cursor;
        return cursor < samples.Length;
    }

    /// <summary>Leaves quiet sounds alone and rounds off peaks, so a loud moment never wraps round.</summary>
    static float SoftClip(float x)
    {
        const float knee = 0.8f, room = 1f - knee;
        float a = MathF.Abs(x);
        if (a <= knee) return x;
        return MathF.CopySign(knee + room * MathF.Tanh((a - knee) / room), x);
    }
}
