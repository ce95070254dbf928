using System.Text.Json;

namespace FourLanes.Game.Platform;

/// <summary>
/// Reads the small JSON files a player (or a tool) drops in the data folder for the local
/// analytics client. They come from outside: anything too large, malformed or of the wrong shape
/// is refused with one log line and changes nothing.
/// </summary>
public static class LocalFiles
{
    public const int MaxBytes = 64 * 1024;

    static readonly JsonDocumentOptions Options = new() { MaxDepth = 8 };

    /// <summary>The parsed file, or null (with the reason logged) when it is missing or unusable; <paramref name="missing"/> tells the two apart.</summary>
    public static JsonDocument? Read(string path, out bool missing)
    {
        missing = false;
        string name = Path.GetFileName(path);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                missing = true;
                return null;
            }
            if (info.Length > MaxBytes)
            {
                Log.Warning(name + " ignored: larger than " + MaxBytes / 1024 + " KB.");
                return null;
            }
            return JsonDocument.Parse(File.ReadAllBytes(path), Options);
        }
        catch (JsonException e)
        {
            Log.Warning(name + " ignored: not valid JSON (" + e.Message + ").");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(name + " ignored: cannot read it (" + e.Message + ").");
        }
        return null;
    }

    /// <summary>A value as text: a string as it is, a number, true or false as written; null for objects, lists and null.</summary>
    public static string? Text(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        _ => null,
    };

    /// <summary>Remote resources: an object of objects of texts (numbers are taken as written). Null when the shape is wrong.</summary>
    public static Dictionary<string, IReadOnlyDictionary<string, string>>? Resources(JsonElement root, out string problem)
    {
        problem = "";
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "the top level is not an object";
            return null;
        }
        var resources = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var resource in root.EnumerateObject())
        {
            if (resource.Value.ValueKind != JsonValueKind.Object)
            {
                problem = "\"" + resource.Name + "\" is not an object of attributes";
                return null;
            }
            var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var attribute in resource.Value.EnumerateObject())
                if (Text(attribute.Value) is { } text) attributes[attribute.Name] = text;
            resources[resource.Name] = attributes;
        }
        return resources;
    }

    /// <summary>A notification's fields: every text or number value by its key.</summary>
    public static Dictionary<string, object?> Fields(JsonElement notification)
    {
        var fields = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var field in notification.EnumerateObject()) fields[field.Name] = Text(field.Value);
        return fields;
    }
}
