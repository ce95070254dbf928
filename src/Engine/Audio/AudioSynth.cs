namespace FourLanes.Engine.Audio;

/// <summary>
/// Clips made in code for a game that ships no sound files: tones, noise bursts and seamless
/// engine loops. Deterministic: the same arguments give the same samples.
/// </summary>
public static class AudioSynth
{
    public const int SampleRate = 44100;

    /// <summary>A tone gliding from <paramref name="frequency"/> to <paramref name="endFrequency"/> Hz with short fades.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, Waveform waveform = Waveform.Sine,
        float volume = 0.5f, float? endFrequency = null, float attack = 0.005f, float release = 0.05f)
    {
        int n = SampleCount(seconds);
        var samples = new float[n];
        float end = endFrequency ?? frequency;
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            phase += (frequency + (end - frequency) * t) / SampleRate;
            samples[i] = Shape(waveform, phase) * volume * Envelope(i, n, attack, release);
        }
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>White noise that decays exponentially (crash, hit, whoosh); <paramref name="decay"/> per second.</summary>
    public static AudioClip NoiseBurst(string name, float seconds, float volume = 0.5f, float decay = 6f,
        int seed = 1, float lowPass = 0.5f)
    {
        int n = SampleCount(seconds);
        var samples = new float[n];
        uint state = (uint)seed * 747796405u + 2891336453u;
        float smooth = 0f;
        float k = Math.Clamp(lowPass, 0.01f, 1f);
        for (int i = 0; i < n; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = (state >> 8) / 8388608f - 1f;
            smooth += (white - smooth) * k;
            float time = i / (float)SampleRate;
            samples[i] = smooth * volume * MathF.Exp(-decay * time) * Envelope(i, n, 0.002f, 0.01f);
        }
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>
    /// A rumbling engine note that loops without a click: every partial fits a whole number of
    /// periods into the clip. Play it looped and raise the source's pitch with speed.
    /// </summary>
    public static AudioClip EngineLoop(string name, float frequency = 55f, float seconds = 1f, float volume = 0.4f)
    {
        int n = SampleCount(seconds);
        float length = n / (float)SampleRate;
        // Round each partial so it completes whole cycles over the loop.
        float f1 = MathF.Max(1, MathF.Round(frequency * length)) / length;
        float f2 = MathF.Max(1, MathF.Round(frequency * 2f * length)) / length;
        float f3 = MathF.Max(1, MathF.Round(frequency * 3f * length)) / length;
        float wobble = MathF.Max(1, MathF.Round(6f * length)) / length;
        var samples = new float[n];
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)SampleRate;
            float firing = Shape(Waveform.Sawtooth, f1 * t) * 0.55f + Shape(Waveform.Square, f2 * t) * 0.2f + Shape(Waveform.Sine, f3 * t) * 0.25f;
            float throb = 0.85f + 0.15f * MathF.Sin((float)(2 * Math.PI * wobble * t));
            samples[i] = firing * throb * volume;
        }
        return new AudioClip(name, samples, SampleRate);
    }

    static int SampleCount(float seconds) => Math.Max(1, (int)MathF.Round(Math.Max(0f, seconds) * SampleRate));

    static float Envelope(int i, int n, float attack, float release)
    {
        float t = i / (float)SampleRate, left = (n - 1 - i) / (float)SampleRate;
        float a = attack <= 0 ? 1f : Math.Min(1f, t / attack);
        float r = release <= 0 ? 1f : Math.Min(1f, left / release);
        return a * r;
    }

    static float Shape(Waveform waveform, double phase)
    {
        double p = phase - Math.Floor(phase);
        return waveform switch
        {
            Waveform.Square => p < 0.5 ? 1f : -1f,
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Sawtooth => (float)(2 * p - 1),
            _ => (float)Math.Sin(2 * Math.PI * p),
        };
    }
}
