using System.Globalization;
using System.Text;
using System.Text.Json;
using FourLanes.Engine.Input;
using FourLanes.Engine.Storage;

namespace FourLanes.Engine.Replays;

/// <summary>
/// The replay file's text: one JSON object a line.
/// <code>
/// {"replay":"FourLanes","format":1,"version":"1.0.0","seed":7,"options":["--seed","7"],"started":"2026-06-01T12:00:00.0000000","showFrom":1}
/// {"save":[{"k":"cash","i":120},{"k":"volume","f":1065353216},{"k":"name","s":"Ann"}],"files":[{"name":"remote_tuning.json","text":"{...}"}]}
/// {"f":1,"e":"delta","x":0.016666668}
/// {"f":1,"e":"screen","w":1280,"h":720}
/// {"f":95,"e":"key","key":"Left","down":true}
/// {"f":120,"e":"finger","id":0,"down":true,"x":640,"y":200}
/// {"f":130,"e":"pad","down":true}  {"e":"button","button":"A",...}  {"e":"stick","x":..,"y":..}
/// {"f":200,"e":"focus","down":false}  {"f":200,"e":"clear"}
/// {"end":7200}
/// </code>
/// Floats of the save are kept as their bits so every value comes back exactly.
/// </summary>
internal static class ReplayFormat
{
    public const string Magic = "FourLanes";
    /// <summary>
    /// Read accepts only this exact number, so a layout change that existing readers would misread
    /// needs a new value.
    /// </summary>
    public const int FormatVersion = 1;

    public static void Write(ReplayFile file, string path)
    {
        // Taking the full path first gives a bare name such as "run.txt" a folder too. A root path
        // has none, and then nothing is created.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Written beside, then moved over: a crash mid-write never leaves half a replay under the name.
        string temporary = path + ".part";
        // This block has to end before the move below, so that the text is flushed and the handle
        // released. If writing throws, the move is not reached and a file already at the path
        // stays as it was.
        using (var writer = new StreamWriter(temporary, false, new UTF8Encoding(false)))
        {
            writer.NewLine = "\n";
            writer.WriteLine(Line(w =>
            {
                w.WriteString("replay", Magic);
                w.WriteNumber("format", FormatVersion);
                w.WriteString("version", file.Version);
                w.WriteString("build", file.Build);
                w.WriteNumber("seed", file.Seed);
                w.WriteStartArray("options");
                foreach (var option in file.Options) w.WriteStringValue(option);
                w.WriteEndArray();
                // "O" keeps seven decimals of a second and the kind of time (UTC, local or
                // unspecified), which Read restores with RoundtripKind.
                w.WriteString("started", file.StartedAt.ToString("O", CultureInfo.InvariantCulture));
                w.WriteNumber("showFrom", file.ShowFrom);
            }));
            writer.WriteLine(Line(w =>
            {
                w.WriteStartArray("save");
                foreach (var entry in file.Save)
                {
                    w.WriteStartObject();
                    w.WriteString("k", entry.Key);
                    // The property's name carries the type for ReadSave: "i" an int, "f" the bits
                    // of a float (1065353216 is 1.0), "s" text. An entry with neither number is
                    // stored as text, null becoming "".
                    if (entry.Int is int i) w.WriteNumber("i", i);
                    else if (entry.FloatBits is int bits) w.WriteNumber("f", bits);
                    else w.WriteString("s", entry.Text ?? "");
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteStartArray("files");
                foreach (var f in file.Files)
                {
                    w.WriteStartObject();
                    w.WriteString("name", f.Name);
                    w.WriteString("text", f.Text);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }));
            foreach (var e in file.Events) writer.WriteLine(Line(w => WriteEvent(w, e)));
            writer.WriteLine(Line(w => w.WriteNumber("end", file.EndFrame)));
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Wraps what the body writes in one object. The writer does not indent, and it escapes line
    /// breaks inside strings, so the result stays on a single line, which Read's splitting by lines
    /// depends on.
    /// </summary>
    static string Line(Action<Utf8JsonWriter> body)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        // Disposing the writer above flushed its last bytes into the buffer. GetBuffer returns the
        // whole backing array, which can be longer than the text, so the length limits what is
        // decoded.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>
    /// Each kind writes only the fields it uses, and ReadEvent fills the rest with 0 or false.
    /// Clear has no case because its frame and name say everything.
    /// </summary>
    static void WriteEvent(Utf8JsonWriter w, in InputEvent e)
    {
        w.WriteNumber("f", e.Frame);
        w.WriteString("e", EventName(e.Kind));
        switch (e.Kind)
        {
            case InputEventKind.Key:
                // Stored by name rather than number, so renumbering the enum does not change what
                // a stored replay means; renaming a member does.
                w.WriteString("key", ((Key)e.Code).ToString());
                w.WriteBoolean("down", e.Down);
                break;
            case InputEventKind.Finger:
                w.WriteNumber("id", e.Code);
                w.WriteBoolean("down", e.Down);
                w.WriteNumber("x", e.X);
                w.WriteNumber("y", e.Y);
                break;
            case InputEventKind.Pad:
            case InputEventKind.Focus:
                w.WriteBoolean("down", e.Down);
                break;
            case InputEventKind.PadButton:
                w.WriteString("button", ((PadButton)e.Code).ToString());
                w.WriteBoolean("down", e.Down);
                break;
            case InputEventKind.Stick:
                w.WriteNumber("x", e.X);
                w.WriteNumber("y", e.Y);
                break;
            case InputEventKind.Delta:
                w.WriteNumber("x", e.X);
                break;
            case InputEventKind.Screen:
                // The event holds the size as floats; the cast drops any fraction, because
                // ReadEvent accepts only whole numbers here.
                w.WriteNumber("w", (int)e.X);
                w.WriteNumber("h", (int)e.Y);
                break;
        }
    }

    /// <summary>
    /// Indexed by the numeric value of InputEventKind, and ReadEvent casts the position it finds
    /// back to the kind, so the order must follow the enum. A new kind needs a word here, or
    /// EventName runs past the end, and its own cases in WriteEvent and ReadEvent if it carries
    /// fields.
    /// </summary>
    static readonly string[] names = { "key", "finger", "pad", "button", "stick", "focus", "clear", "delta", "screen" };

    static string EventName(InputEventKind kind) => names[(int)kind];

    public static ReplayFile Read(string path, string expectedVersion)
    {
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFileException(0, "Cannot read the replay \"" + path + "\": " + e.Message);
        }
        // Empty lines at the end are not counted, so they do not trip the check for content after
        // the end line. A line of spaces is counted and fails as JSON.
        int count = lines.Length;
        while (count > 0 && lines[count - 1].Length == 0) count--;
        if (count == 0) throw new ReplayFileException(1, "line 1: the file is empty, not a replay");

        // Stays undisposed until Read returns, because the end line's branch still takes the build
        // and seed from it.
        using var header = Parse(lines[0], 1);
        var h = header.RootElement;
        if (!h.TryGetProperty("replay", out var magic) || magic.ValueKind != JsonValueKind.String || magic.GetString() != Magic)
            throw new ReplayFileException(1, "line 1: not a FourLanes replay (no \"replay\":\"" + Magic + "\" header)");
        int format = Int(h, "format", 1);
        string version = Text(h, "version", 1);
        if (format != FormatVersion || version != expectedVersion)
            throw new ReplayFileException(0, "This replay was recorded by FourLanes " + version + " (replay format " + format
                + "); this is FourLanes " + expectedVersion + " (format " + FormatVersion + "), which would play a different run. Record it again with this version.");
        var options = new List<string>();
        if (h.TryGetProperty("options", out var list))
        {
            if (list.ValueKind != JsonValueKind.Array) throw Bad(1, "\"options\" must be a list of strings");
            foreach (var o in list.EnumerateArray())
                options.Add(o.ValueKind == JsonValueKind.String ? o.GetString()! : throw Bad(1, "\"options\" must be a list of strings"));
        }
        if (!DateTime.TryParse(Text(h, "started", 1), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var started))
            throw Bad(1, "\"started\" is not a date and time");
        // A missing value means 1. It is clamped only when the end frame is known: 500 in a run
        // ending at 200 becomes 200.
        long showFrom = h.TryGetProperty("showFrom", out _) ? Long(h, "showFrom", 1) : 1;

        if (count < 2) throw Bad(2, "the file ends after its header (cut short?)");
        var (save, files) = ReadSave(lines[1]);

        var events = new List<InputEvent>(count);
        // Starting at 1 makes a run without events obey the same check: an end frame of 0 is
        // refused, 1 is accepted.
        long lastFrame = 1;
        for (int i = 2; i < count; i++)
        {
            int n = i + 1;
            using var doc = Parse(lines[i], n);
            var e = doc.RootElement;
            if (e.TryGetProperty("end", out _))
            {
                long end = Long(e, "end", n);
                if (end < lastFrame) throw Bad(n, "the run ends at frame " + end + ", before its last event (frame " + lastFrame + ")");
                if (i != count - 1) throw Bad(n + 1, "there is more after the end line");
                return new ReplayFile
                {
                    Version = version, Build = h.TryGetProperty("build", out _) ? Text(h, "build", 1) : "", Seed = Int(h, "seed", 1), Options = options, StartedAt = started, Save = save,
                    Files = files, Events = events, EndFrame = end, ShowFrom = Math.Clamp(showFrom, 1, Math.Max(1, end)),
                };
            }
            var ev = ReadEvent(e, n);
            // Several events may share a frame; only a step back is refused. Frames 5, 5, 9 pass,
            // while 5, 9, 8 fails at the 8.
            if (ev.Frame < lastFrame) throw Bad(n, "frame " + ev.Frame + " comes after frame " + lastFrame + ": events must be in frame order");
            lastFrame = ev.Frame;
            events.Add(ev);
        }
        throw Bad(count, "the file ends without its end line (cut short?)");
    }

    /// <summary>
    /// Copies everything into strings and numbers, as the document's elements cannot be used once
    /// it is disposed. The save list is required, though it may be empty; a missing files list
    /// gives an empty one.
    /// </summary>
    static (List<PreferenceEntry>, List<ReplayDataFile>) ReadSave(string line)
    {
        using var doc = Parse(line, 2);
        if (!doc.RootElement.TryGetProperty("save", out var values) || values.ValueKind != JsonValueKind.Array)
            throw Bad(2, "expected the save (\"save\":[...])");
        var save = new List<PreferenceEntry>();
        foreach (var v in values.EnumerateArray())
        {
            if (v.ValueKind != JsonValueKind.Object) throw Bad(2, "a saved value must be an object");
            string key = Text(v, "k", 2);
            if (v.TryGetProperty("i", out _)) save.Add(PreferenceEntry.OfInt(key, Int(v, "i", 2)));
            else if (v.TryGetProperty("f", out _)) save.Add(new PreferenceEntry(key, null, Int(v, "f", 2), null));
            else save.Add(PreferenceEntry.OfString(key, Text(v, "s", 2)));
        }
        var files = new List<ReplayDataFile>();
        if (doc.RootElement.TryGetProperty("files", out var list))
        {
            if (list.ValueKind != JsonValueKind.Array) throw Bad(2, "\"files\" must be a list");
            foreach (var f in list.EnumerateArray())
            {
                if (f.ValueKind != JsonValueKind.Object) throw Bad(2, "a file must be an object");
                string name = Text(f, "name", 2);
                // Refuses names such as "../a.json" here, before any caller sees the list.
                if (!ReplayDataFile.IsPlainName(name)) throw Bad(2, "\"" + name + "\" is not a plain file name");
                files.Add(new ReplayDataFile(name, Text(f, "text", 2)));
            }
        }
        return (save, files);
    }

    static InputEvent ReadEvent(JsonElement e, int n)
    {
        long frame = Long(e, "f", n);
        if (frame < 1) throw Bad(n, "frame " + frame + " is before the first frame");
        string name = Text(e, "e", n);
        int kind = Array.IndexOf(names, name);
        if (kind < 0) throw Bad(n, "unknown event \"" + name + "\"");
        switch ((InputEventKind)kind)
        {
            case InputEventKind.Key:
                var key = Named<Key>(e, "key", n);
                return new InputEvent(frame, InputEventKind.Key, (int)key, Bool(e, "down", n), 0f, 0f);
            case InputEventKind.Finger:
                int id = Int(e, "id", n);
                if (id < 0 || id > 9) throw Bad(n, "finger " + id + " is not one of 0 to 9");
                return new InputEvent(frame, InputEventKind.Finger, id, Bool(e, "down", n), Float(e, "x", n), Float(e, "y", n));
            case InputEventKind.PadButton:
                var button = Named<PadButton>(e, "button", n);
                return new InputEvent(frame, InputEventKind.PadButton, (int)button, Bool(e, "down", n), 0f, 0f);
            case InputEventKind.Stick:
                return new InputEvent(frame, InputEventKind.Stick, 0, false, Float(e, "x", n), Float(e, "y", n));
            case InputEventKind.Delta:
                float delta = Float(e, "x", n);
                // Both ends are allowed: 0 and 10 pass, 10.5 is refused.
                if (!(delta >= 0f && delta <= 10f)) throw Bad(n, "a frame of " + delta.ToString(CultureInfo.InvariantCulture) + " s is out of range");
                return new InputEvent(frame, InputEventKind.Delta, 0, false, delta, 0f);
            case InputEventKind.Screen:
                int w = Int(e, "w", n), h = Int(e, "h", n);
                if (w < 1 || h < 1 || w > 16384 || h > 16384) throw Bad(n, "a screen of " + w + "x" + h + " pixels is out of range");
                return new InputEvent(frame, InputEventKind.Screen, 0, false, w, h);
            case InputEventKind.Clear:
                return new InputEvent(frame, InputEventKind.Clear, 0, false, 0f, 0f);
            // Pad and Focus come here, with "down" as their only field. A kind added to the table
            // without its own case would land here too and be refused without a "down".
            default:
                return new InputEvent(frame, (InputEventKind)kind, 0, Bool(e, "down", n), 0f, 0f);
        }
    }

    /// <summary>
    /// The caller owns the returned document and must dispose it; one whose root is not an object
    /// is disposed here before the throw below.
    /// </summary>
    static JsonDocument Parse(string line, int n)
    {
        try
        {
            var doc = JsonDocument.Parse(line);
            if (doc.RootElement.ValueKind == JsonValueKind.Object) return doc;
            doc.Dispose();
        }
        catch (JsonException e)
        {
            // The parser's own position is cut from its message: it counts within this one line of
            // text, so it would contradict the file's line number.
            throw Bad(n, "not valid JSON (" + e.Message.Split(" LineNumber", 2)[0].TrimEnd('.', ' ') + ")");
        }
        throw Bad(n, "expected a JSON object");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in throw expressions
    /// inside a conditional.
    /// </summary>
    static ReplayFileException Bad(int n, string what) => new(n, "line " + n + ": " + what);

    /// <summary>
    /// JSON has separate kinds for true and false, so asking for True accepts either. The kind is
    /// checked before the value is taken, because the number and boolean getters throw
    /// InvalidOperationException on another kind, which would lose the line number.
    /// </summary>
    static JsonElement Field(JsonElement e, string name, int n, JsonValueKind kind)
    {
        if (!e.TryGetProperty(name, out var v)) throw Bad(n, "\"" + name + "\" is missing");
        if (v.ValueKind != kind && !(kind == JsonValueKind.True && v.ValueKind == JsonValueKind.False))
            throw Bad(n, "\"" + name + "\" has the wrong kind of value");
        return v;
    }

    static string Text(JsonElement e, string name, int n) => Field(e, name, n, JsonValueKind.String).GetString()!;
    static bool Bool(JsonElement e, string name, int n) => Field(e, name, n, JsonValueKind.True).GetBoolean();

    /// <summary>
    /// Nothing is rounded or wrapped: 1.5 and 3000000000 are both refused.
    /// </summary>
    static int Int(JsonElement e, string name, int n) =>
        Field(e, name, n, JsonValueKind.Number).TryGetInt32(out int v) ? v : throw Bad(n, "\"" + name + "\" is not a whole number");

    static long Long(JsonElement e, string name, int n) =>
        Field(e, name, n, JsonValueKind.Number).TryGetInt64(out long v) ? v : throw Bad(n, "\"" + name + "\" is not a whole number");

    static float Float(JsonElement e, string name, int n)
    {
        var v = Field(e, name, n, JsonValueKind.Number);
        // The finite check refuses a number too large for a float, such as 1e39, where parsing
        // yields infinity.
        return v.TryGetSingle(out float f) && float.IsFinite(f) ? f : throw Bad(n, "\"" + name + "\" is not a number");
    }

    static T Named<T>(JsonElement e, string name, int n) where T : struct, Enum
    {
        string text = Text(e, name, n);
        // TryParse alone also takes digits such as "5" and comma-joined names, so digits are
        // refused separately and the result must be a defined member. Members at zero or below and
        // the name "Count" are refused as well. Case matters: "Left" is not "left".
        if (Enum.TryParse<T>(text, false, out var value) && !int.TryParse(text, out _) && Enum.IsDefined(value)
            && Convert.ToInt32(value, CultureInfo.InvariantCulture) > 0 && !text.Equals("Count", StringComparison.Ordinal))
            return value;
        throw Bad(n, "unknown " + name + " \"" + text + "\"");
    }
}
