namespace FourLanes.Game.Audio;

/// <summary>
/// The building blocks of the game's sounds: notes, noise, sweeps and seamless loops written into
/// sample buffers at <see cref="AudioSynth.SampleRate"/>. Everything is deterministic: noise comes
/// from a fixed-seed generator, so the same call gives the same samples.
/// </summary>
public static class SoundKit
{
    public const int Rate = AudioSynth.SampleRate;

    public static int Samples(float seconds) => Math.Max(1, (int)MathF.Round(seconds * Rate));

    /// <summary>
    /// Adds a note with a percussive envelope (attack, then exponential decay) at
    /// <paramref name="start"/> samples; what runs past the end wraps to the start when
    /// <paramref name="wrap"/> is set, so a loop stays seamless.
    /// </summary>
    public static void Note(float[] into, int start, float frequency, float seconds, Waveform wave, float volume,
        float attack = 0.005f, float decay = 4f, float glideTo = 0f, bool wrap = false)
    {
        int n = Samples(seconds);
        double phase = 0;
        float release = Math.Min(0.02f, seconds * 0.3f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            float f = glideTo > 0 ? frequency + (glideTo - frequency) * (i / (float)n) : frequency;
            phase += f / Rate;
            float env = Math.Min(1f, t / Math.Max(0.0005f, attack)) * MathF.Exp(-decay * t) * Math.Min(1f, (n - i) / (release * Rate));
            int at = start + i;
            if (at >= into.Length)
            {
                if (!wrap) break;
                at %= into.Length;
            }
            into[at] += Shape(wave, phase) * volume * env;
        }
    }

    /// <summary>Adds filtered noise with an exponential decay; <paramref name="brightness"/> 0..1 (1 is white).</summary>
    public static void Noise(float[] into, int start, float seconds, float volume, float decay, float brightness,
        uint seed, bool highPass = false, bool wrap = false)
    {
        int n = Samples(seconds);
        uint state = seed * 747796405u + 2891336453u;
        float low = 0f, k = Math.Clamp(brightness, 0.01f, 1f);
        for (int i = 0; i < n; i++)
        {
            float white = NextWhite(ref state);
            low += (white - low) * k;
            float sample = highPass ? white - low : low;
            float t = i / (float)Rate;
            float env = Math.Min(1f, t / 0.002f) * MathF.Exp(-decay * t) * Math.Min(1f, (n - i) / (0.005f * Rate));
            int at = start + i;
            if (at >= into.Length)
            {
                if (!wrap) break;
                at %= into.Length;
            }
            into[at] += sample * volume * env;
        }
    }

    /// <summary>Noise whose filter opens over its length: a whoosh.</summary>
    public static void Sweep(float[] into, float volume, float fromBrightness, float toBrightness, uint seed)
    {
        uint state = seed * 747796405u + 2891336453u;
        float low = 0f;
        int n = into.Length;
        for (int i = 0; i < n; i++)
        {
            float p = i / (float)n;
            float k = fromBrightness + (toBrightness - fromBrightness) * p;
            low += (NextWhite(ref state) - low) * k;
            float env = MathF.Sin(MathF.PI * MathF.Min(1f, p * 1.3f)) * (1f - p * 0.4f);
            into[i] += low * volume * Math.Max(0f, env);
        }
    }

    /// <summary>
    /// Filtered noise that loops without a seam: the tail is cross-faded into the head, so the last
    /// sample leads straight into the first.
    /// </summary>
    public static float[] NoiseLoop(float seconds, float volume, float brightness, uint seed, float throbHz = 0f)
    {
        int n = Samples(seconds), fade = n / 4;
        var raw = new float[n + fade];
        uint state = seed * 747796405u + 2891336453u;
        float low = 0f, k = Math.Clamp(brightness, 0.01f, 1f);
        for (int i = 0; i < raw.Length; i++)
        {
            low += (NextWhite(ref state) - low) * k;
            raw[i] = low;
        }
        var loop = new float[n];
        for (int i = 0; i < n; i++) loop[i] = raw[i];
        // The extra tail, faded in over the head, makes the wrap continuous.
        for (int i = 0; i < fade; i++)
        {
            float w = i / (float)fade;
            loop[i] = raw[n + i] * (1f - w) + raw[i] * w;
        }
        float throb = throbHz <= 0 ? 0 : MathF.Max(1, MathF.Round(throbHz * n / Rate)) * Rate / n;
        float peak = Peak(loop);
        for (int i = 0; i < n; i++)
        {
            float mod = throb <= 0 ? 1f : 0.8f + 0.2f * MathF.Sin(2 * MathF.PI * throb * i / Rate);
            loop[i] = loop[i] / Math.Max(1e-6f, peak) * volume * mod;
        }
        return loop;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalise(float[] samples, float peak)
    {
        float max = Peak(samples);
        if (max < 1e-6f) return samples;
        float k = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
        return samples;
    }

    public static float Peak(float[] samples)
    {
        float max = 0f;
        for (int i = 0; i < samples.Length; i++) max = Math.Max(max, Math.Abs(samples[i]));
        return max;
    }

    /// <summary>A one-pole low-pass over a whole buffer, wrapping round so a loop stays seamless.</summary>
    public static void LowPass(float[] samples, float k, bool wrap)
    {
        float y = 0f;
        if (wrap)
            for (int i = samples.Length - Math.Min(samples.Length, 2048); i < samples.Length; i++) y += (samples[i] - y) * k;
        for (int i = 0; i < samples.Length; i++)
        {
            y += (samples[i] - y) * k;
            samples[i] = y;
        }
    }

    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    static float NextWhite(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 8388608f - 1f;
    }

    static float Shape(Waveform wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Square => p < 0.5 ? 0.7f : -0.7f,
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Sawtooth => (float)(2 * p - 1) * 0.8f,
            _ => (float)Math.Sin(2 * Math.PI * p),
        };
    }
}
