using System.Buffers.Binary;

namespace FourLanes.Engine.Audio;

/// <summary>
/// Writes 16-bit mono PCM to a WAV file as it comes; the sizes in the header are filled in when
/// the writer is disposed (a killed process leaves a file whose header says 0 samples, which
/// players still open).
/// </summary>
public sealed class WavFileWriter : IDisposable
{
    const int HeaderBytes = 44;
    readonly FileStream file;
    readonly byte[] buffer = new byte[8192];
    long dataBytes;
    bool disposed;

    public int SampleRate { get; }
    public long SamplesWritten => dataBytes / 2;

    /// <summary>Creates or replaces <paramref name="path"/>; throws the usual IO exceptions when it cannot.</summary>
    public WavFileWriter(string path, int sampleRate = AudioSynth.SampleRate)
    {
        SampleRate = sampleRate;
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        WriteHeader();
    }

    /// <summary>Appends samples in [-1, 1]; louder values are clipped.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        int at = 0;
        while (at < samples.Length)
        {
            int n = Math.Min(buffer.Length / 2, samples.Length - at);
            for (int i = 0; i < n; i++)
                BinaryPrimitives.WriteInt16LittleEndian(buffer.AsSpan(i * 2), (short)(Math.Clamp(samples[at + i], -1f, 1f) * 32767f));
            file.Write(buffer, 0, n * 2);
            dataBytes += n * 2;
            at += n;
        }
    }

    void WriteHeader()
    {
        Span<byte> h = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], (int)Math.Min(int.MaxValue, 36 + dataBytes));
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], (int)Math.Min(int.MaxValue, dataBytes));
        file.Write(h);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        file.Position = 0;
        WriteHeader();
        file.Dispose();
    }
}
