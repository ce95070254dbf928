using System.Globalization;
using System.Text;

namespace FourLanes.Engine.Diagnostics;

/// <summary>
/// Writes the log to a file as well (info lines and up, each with its time). Bounded: past
/// <see cref="MaxBytes"/> the file becomes "NAME.1" (the one before is dropped) and a new one
/// starts, so two files at most stay on disk. A file that cannot be written stops this sink
/// quietly; stderr still has every line.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "fourlanes.log";
    public const long MaxBytes = 1024 * 1024;

    readonly string path;
    readonly long limit;
    readonly object gate = new();
    readonly Log.Sink sink;
    StreamWriter? writer;

    LogFile(string path, long limit)
    {
        this.path = path;
        this.limit = limit;
        sink = Write;
    }

    public string Path => path;

    /// <summary>Starts logging to the file in <paramref name="folder"/>; null when it cannot be opened.</summary>
    public static LogFile? Open(string folder, long maxBytes = MaxBytes)
    {
        var file = new LogFile(System.IO.Path.Combine(folder, FileName), maxBytes);
        if (!file.Reopen(rotateFirst: false)) return null;
        Log.AddSink(file.sink);
        return file;
    }

    bool Reopen(bool rotateFirst)
    {
        try
        {
            writer?.Dispose();
            writer = null;
            var info = new FileInfo(path);
            if (rotateFirst || (info.Exists && info.Length >= limit)) File.Move(path, path + ".1", overwrite: true);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
            return false;
        }
    }

    void Write(LogLevel level, string message)
    {
        if (level < LogLevel.Info) return;
        lock (gate)
        {
            if (writer == null) return;
            try
            {
                if (writer.BaseStream.Length >= limit && !Reopen(rotateFirst: true)) return;
                writer.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
                writer.Write(" [");
                writer.Write(level.ToString());
                writer.Write("] ");
                writer.WriteLine(message);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                writer = null;
            }
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
