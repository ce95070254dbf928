using System.Text.Json;

namespace FourLanes.Game.Platform;

/// <summary>
/// Every identifier and address of the outside services, read from services.json: the one beside
/// the program first, then the one in the data folder, whose values win key by key. Everything
/// is empty until a file names it. A file that is not valid JSON, or holds a key of the wrong
/// type, changes nothing and is reported with one log line.
/// </summary>
public sealed class ServicesConfig
{
    public const string FileName = "services.json";
    public const int AchievementCount = 22;

    /// <summary>The advertising zones named by the game.</summary>
    public static readonly string[] AdZoneKeys = { "healthPack", "fuelUp", "cash", "nitro", "shield", "test" };

    public string GameServicesClientId { get; private set; } = "";
    public string[] AchievementIds { get; } = NewEmpty(AchievementCount);
    public string LeaderboardSpeed { get; private set; } = "";
    public string LeaderboardScore { get; private set; } = "";
    /// <summary>The game's fan page on the social network.</summary>
    public string FanPage { get; private set; } = "";
    /// <summary>The fan page of the maker's other game.</summary>
    public string OtherGameFanPage { get; private set; } = "";
    /// <summary>The maker's page in the store, where the cross-promotion links lead.</summary>
    public string MakerPage { get; private set; } = "";
    /// <summary>The game's page in the store, opened by the rating window.</summary>
    public string StorePage { get; private set; } = "";
    /// <summary>The host of the short-message service's share page, with its scheme.</summary>
    public string ShareHost { get; private set; } = "";
    public string CrossPromotionUrl { get; private set; } = "";
    public string AttributionAdvertiserId { get; private set; } = "";
    public string AttributionConversionKey { get; private set; } = "";
    public string AdAppId { get; private set; } = "";
    public Dictionary<string, string> AdZones { get; } = NewZones();
    /// <summary>Further advertising and statistics identifiers and signatures, by name.</summary>
    public Dictionary<string, string> OtherIds { get; } = new(StringComparer.Ordinal);

    static string[] NewEmpty(int count)
    {
        var values = new string[count];
        Array.Fill(values, "");
        return values;
    }

    static Dictionary<string, string> NewZones()
    {
        var zones = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in AdZoneKeys) zones[key] = "";
        return zones;
    }

    /// <summary>The configuration of this installation: the program's file, then the data folder's.</summary>
    public static ServicesConfig Load(string? programFolder, string? dataFolder)
    {
        var config = new ServicesConfig();
        if (programFolder != null) config.ApplyFile(Path.Combine(programFolder, FileName));
        if (dataFolder != null) config.ApplyFile(Path.Combine(dataFolder, FileName));
        return config;
    }

    /// <summary>Takes the values of one file; a missing file is no news, a bad one changes nothing.</summary>
    public void ApplyFile(string path)
    {
        using var document = LocalFiles.Read(path, out _);
        if (document == null) return;
        var staged = Clone();
        if (!staged.TryApply(document.RootElement, out string problem))
        {
            Log.Warning(path + " ignored: " + problem + ".");
            return;
        }
        CopyFrom(staged);
    }

    bool TryApply(JsonElement root, out string problem)
    {
        problem = "";
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "the top level is not an object";
            return false;
        }
        foreach (var entry in root.EnumerateObject())
        {
            bool ok = entry.Name switch
            {
                "achievementIds" => List(entry.Value, AchievementIds),
                "adZones" => Map(entry.Value, AdZones, fixedKeys: true),
                "otherIds" => Map(entry.Value, OtherIds, fixedKeys: false),
                _ => Single(entry.Name, entry.Value),
            };
            if (!ok)
            {
                problem = "\"" + entry.Name + "\" is unknown or has the wrong type";
                return false;
            }
        }
        return true;
    }

    bool Single(string key, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String) return false;
        string text = value.GetString()!.Trim();
        switch (key)
        {
            case "gameServicesClientId": GameServicesClientId = text; return true;
            case "leaderboardSpeed": LeaderboardSpeed = text; return true;
            case "leaderboardScore": LeaderboardScore = text; return true;
            case "fanPage": FanPage = text; return true;
            case "otherGameFanPage": OtherGameFanPage = text; return true;
            case "makerPage": MakerPage = text; return true;
            case "storePage": StorePage = text; return true;
            case "shareHost": ShareHost = text; return true;
            case "crossPromotionUrl": CrossPromotionUrl = text; return true;
            case "attributionAdvertiserId": AttributionAdvertiserId = text; return true;
            case "attributionConversionKey": AttributionConversionKey = text; return true;
            case "adAppId": AdAppId = text; return true;
            default: return false;
        }
    }

    static bool List(JsonElement value, string[] into)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() > into.Length) return false;
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String) return false;
            into[i++] = item.GetString()!.Trim();
        }
        return true;
    }

    static bool Map(JsonElement value, Dictionary<string, string> into, bool fixedKeys)
    {
        if (value.ValueKind != JsonValueKind.Object) return false;
        foreach (var item in value.EnumerateObject())
        {
            if (item.Value.ValueKind != JsonValueKind.String || (fixedKeys && !into.ContainsKey(item.Name))) return false;
            into[item.Name] = item.Value.GetString()!.Trim();
        }
        return true;
    }

    ServicesConfig Clone()
    {
        var copy = new ServicesConfig();
        copy.CopyFrom(this);
        return copy;
    }

    void CopyFrom(ServicesConfig other)
    {
        GameServicesClientId = other.GameServicesClientId;
        Array.Copy(other.AchievementIds, AchievementIds, AchievementCount);
        LeaderboardSpeed = other.LeaderboardSpeed;
        LeaderboardScore = other.LeaderboardScore;
        FanPage = other.FanPage;
        OtherGameFanPage = other.OtherGameFanPage;
        MakerPage = other.MakerPage;
        StorePage = other.StorePage;
        ShareHost = other.ShareHost;
        CrossPromotionUrl = other.CrossPromotionUrl;
        AttributionAdvertiserId = other.AttributionAdvertiserId;
        AttributionConversionKey = other.AttributionConversionKey;
        AdAppId = other.AdAppId;
        AdZones.Clear();
        foreach (var pair in other.AdZones) AdZones[pair.Key] = pair.Value;
        OtherIds.Clear();
        foreach (var pair in other.OtherIds) OtherIds[pair.Key] = pair.Value;
    }
}
