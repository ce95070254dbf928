using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Audio;

/// <summary>
/// Records the game's whole mix to a WAV file as it plays, frame by frame on the runtime's clock
/// (the virtual one in the headless host), so a headless run can be listened to afterwards.
/// </summary>
public sealed class AudioRecorder : IDisposable
{
    readonly Runtime runtime;
    readonly AudioMixer mixer = new();
    readonly WavFileWriter writer;
    readonly Action afterFrame;
    float[] buffer = new float[2048];
    double owed;

    public string Path { get; }

    public AudioRecorder(Runtime runtime, string path)
    {
        this.runtime = runtime;
        Path = path;
        writer = new WavFileWriter(path, mixer.SampleRate);
        afterFrame = Record;
        runtime.AfterFrame += afterFrame;
    }

    void Record()
    {
        owed += runtime.Clock.RealFrameTime * mixer.SampleRate;
        int n = (int)owed;
        owed -= n;
        if (n <= 0) return;
        if (n > buffer.Length) buffer = new float[n];
        var span = buffer.AsSpan(0, n);
        mixer.Mix(span);
        writer.Write(span);
    }

    public void Dispose()
    {
        runtime.AfterFrame -= afterFrame;
        writer.Dispose();
    }
}
