namespace FourLanes.Engine.Audio;

/// <summary>Sound made in code: mono samples in [-1, 1] at <see cref="SampleRate"/>.</summary>
public sealed class AudioClip
{
    readonly Task<float[]>? making;
    float[]? samples;

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The samples; for a clip still being made, the first read waits for them.</summary>
    public float[] Samples => samples ??= making!.GetAwaiter().GetResult();

    public float Length => Samples.Length / (float)SampleRate;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    AudioClip(string name, Task<float[]> making, int sampleRate)
    {
        Name = name;
        this.making = making;
        SampleRate = sampleRate;
    }

    /// <summary>
    /// A clip whose samples are made on a worker thread from now on, so a scene that names its
    /// sounds does not wait while they are synthesised; <paramref name="make"/> must not touch
    /// shared state. A run nobody listens to may never read them.
    /// </summary>
    public static AudioClip MadeInBackground(string name, Func<float[]> make, int sampleRate = 44100)
        => new(name, Task.Run(make), sampleRate);
}
