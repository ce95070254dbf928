using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace FourLanes.Game.Platform;

/// <summary>
/// The local analytics log: one JSON object a line in <see cref="FileName"/>, buffered in memory
/// and appended in whole lines by <see cref="Flush"/>. Past <see cref="RollBytes"/> the file moves
/// to <see cref="RolledFileName"/> (replacing the older one), so two files at most.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";
    public const string RolledFileName = "analytics.1.jsonl";
    public const long RollBytes = 10L * 1024 * 1024;
    /// <summary>Lines kept while the disk refuses them; older ones beyond this are dropped.</summary>
    const int MaxBufferedBytes = 1024 * 1024;

    static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly string path;
    readonly string rolledPath;
    readonly StringBuilder pending = new();
    readonly MemoryStream line = new();
    bool failureLogged;

    public AnalyticsLog(string folder)
    {
        path = Path.Combine(folder, FileName);
        rolledPath = Path.Combine(folder, RolledFileName);
    }

    public string FilePath => path;
    public bool HasPending => pending.Length > 0;

    public void Event(DateTime now, string name, IReadOnlyDictionary<string, string>? payload) =>
        Append(now, "event", w =>
        {
            w.WriteString("name", name);
            if (payload == null || payload.Count == 0) return;
            w.WriteStartObject("payload");
            foreach (var pair in payload) w.WriteString(pair.Key, pair.Value);
            w.WriteEndObject();
        });

    public void User(DateTime now, IReadOnlyDictionary<string, string> attributes) =>
        Append(now, "user", w =>
        {
            w.WriteStartObject("attributes");
            foreach (var pair in attributes) w.WriteString(pair.Key, pair.Value);
            w.WriteEndObject();
        });

    public void Currency(DateTime now, string currency, double amount) =>
        Append(now, "currency", w =>
        {
            w.WriteString("name", currency);
            w.WriteNumber("amount", amount);
        });

    void Append(DateTime now, string type, Action<Utf8JsonWriter> body)
    {
        line.SetLength(0);
        using (var w = new Utf8JsonWriter(line, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("time", now.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("type", type);
            body(w);
            w.WriteEndObject();
        }
        if (pending.Length > MaxBufferedBytes) pending.Clear();
        pending.Append(Encoding.UTF8.GetString(line.GetBuffer(), 0, (int)line.Length)).Append('\n');
    }

    /// <summary>Appends the buffered lines to the file; a disk that refuses keeps them for the next try.</summary>
    public void Flush()
    {
        if (pending.Length == 0) return;
        try
        {
            string text = pending.ToString();
            var info = new FileInfo(path);
            if (info.Exists && info.Length + Encoding.UTF8.GetByteCount(text) > RollBytes) File.Move(path, rolledPath, overwrite: true);
            File.AppendAllText(path, text);
            pending.Clear();
            failureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failureLogged) Log.Warning("Cannot write the analytics log " + path + ": " + e.Message);
            failureLogged = true;
        }
    }
}
