namespace FourLanes.Game.Social;

/// <summary>The outside services' identifiers, all from services.json (empty until configured).</summary>
public static class PluginsConfiguration
{
    static ServicesConfig C => PlatformServices.Config;

    public static string AdAppId => C.AdAppId;

    /// <summary>The advertising zones: "healthPack", "fuelUp", "cash", "nitro", "shield" and "test".</summary>
    public static IReadOnlyDictionary<string, string> AdZones => C.AdZones;

    /// <summary>Further advertising and statistics identifiers and signatures, by name.</summary>
    public static IReadOnlyDictionary<string, string> OtherIds => C.OtherIds;

    public static string Leaderboard(GameServiceLeaderboards.LeaderboardsType type) =>
        type == GameServiceLeaderboards.LeaderboardsType.SPEED ? C.LeaderboardSpeed : C.LeaderboardScore;

    public static string applicationVersion => GlobalProperties.instance?.AppVersion ?? GlobalProperties.BuildVersion();
}
