/*
 * Exercises how the services settings are read from two folders and what follows when no settings
 * file exists. Three tests go through the private Load helper, which lays out a program folder and
 * a data folder below the test's own folder and then hands both to ServicesConfig.Load, with the
 * data folder's values taking precedence. The last test leaves that helper aside: it runs a
 * headless game on the bare folder, drives the menu and a level, and checks that no address was
 * opened.
 */
namespace FourLanes.Game.Tests.Social;

public sealed class ServicesConfigTests : DataFolderTest
{
    string Program => Path.Combine(folder, "program");
    string Data => Path.Combine(folder, "data");

    /// <summary>
    /// Null means that no file is written in that folder, which differs from a file with unusable
    /// text. Both directories are created either way, so a missing file is tested apart from a
    /// missing folder.
    /// </summary>
    ServicesConfig Load(string? program, string? data)
    {
        Directory.CreateDirectory(Program);
        Directory.CreateDirectory(Data);
        if (program != null) File.WriteAllText(Path.Combine(Program, ServicesConfig.FileName), program);
        if (data != null) File.WriteAllText(Path.Combine(Data, ServicesConfig.FileName), data);
        return ServicesConfig.Load(Program, Data);
    }

    [Fact]
    public void Without_a_file_every_identifier_and_address_is_empty()
    {
        var config = Load(null, null);
        var texts = new[]
        {
            config.GameServicesClientId, config.LeaderboardSpeed, config.LeaderboardScore, config.FanPage, config.OtherGameFanPage,
            config.MakerPage, config.StorePage, config.ShareHost, config.CrossPromotionUrl, config.AttributionAdvertiserId,
            config.AttributionConversionKey, config.AdAppId,
        };
        Assert.All(texts, t => Assert.Equal("", t));
        Assert.Equal(ServicesConfig.AchievementCount, config.AchievementIds.Length);
        Assert.All(config.AchievementIds, t => Assert.Equal("", t));
        // Without a file the zone keys are still present with empty values, so looking up a known
        // zone does not depend on a file having been read.
        Assert.Equal(ServicesConfig.AdZoneKeys, config.AdZones.Keys);
        Assert.All(config.AdZones.Values, t => Assert.Equal("", t));
        Assert.Empty(config.OtherIds);
    }

    [Fact]
    public void The_data_folder_file_wins_key_by_key()
    {
        // fanPage is in both files, so the data folder's b.example wins. storePage, the second
        // achievement id and the cash zone come from the program file alone and survive, and
        // otherIds is added by the data file.
        var config = Load(
            "{\"fanPage\":\"https://a.example\",\"storePage\":\"https://store.example\",\"achievementIds\":[\"a0\",\"a1\"],\"adZones\":{\"cash\":\"z1\"}}",
            "{\"fanPage\":\"https://b.example\",\"otherIds\":{\"stats\":\"k\"}}");
        Assert.Equal(("https://b.example", "https://store.example", "a1", "z1", "k"),
            (config.FanPage, config.StorePage, config.AchievementIds[1], config.AdZones["cash"], config.OtherIds["stats"]));
    }

    /// <summary>
    /// The last four cases carry a readable fanPage beside one wrong entry: a number for text, text
    /// for a list, an unknown zone or an unknown key. The result must still be a.example, so one
    /// wrong entry discards the whole data file, not just that key.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[\"fanPage\"]")]
    [InlineData("{\"fanPage\":\"https://b.example\",\"storePage\":7}")]
    [InlineData("{\"fanPage\":\"https://b.example\",\"achievementIds\":\"a\"}")]
    [InlineData("{\"fanPage\":\"https://b.example\",\"adZones\":{\"unknownZone\":\"z\"}}")]
    [InlineData("{\"fanPage\":\"https://b.example\",\"nonsense\":\"x\"}")]
    public void A_bad_file_changes_nothing_and_says_so_in_one_line(string data)
    {
        using var log = new LogLines();
        var config = Load("{\"fanPage\":\"https://a.example\"}", data);
        Assert.Equal("https://a.example", config.FanPage);
        Assert.Single(log.Lines, l => l.Contains(ServicesConfig.FileName, StringComparison.Ordinal) && l.Contains("ignored", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_file_a_tour_of_the_menu_and_a_run_opens_no_address()
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataDirectory = folder });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(StartScene.Name);
        host.RunFrames(3);
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(3);
        MenuHost.DrainNotices();
        var network = RecordingSocialNetwork.Install();
        MenuHost.Tap(host, MenuHost.Find(0, "ACHIEVEMENTS"));
        MenuHost.Controller.Back();
        host.RunFrames(2);
        MenuHost.Tap(host, MenuHost.Find(0, "SETTINGS"));
        // The network is replaced before these taps, so their requests wait until the loop below
        // answers them with success. Five buttons are tapped, yet three calls are expected in the
        // end.
        foreach (var button in new[] { "LIKE_FANPAGE", "LIKE_OTHER_GAME", "SHARE_GAME", "POST_MESSAGE", "GAME_SERVICES" })
            MenuHost.Tap(host, MenuHost.Find(10, button));
        while (network.Waiting > 0) network.Finish(true);
        host.RunFrames(2);
        MenuHost.Notices.MoreGames!.Transform.Find("MORE_GAMES")!.SceneObject.GetComponent<FourLanes.Game.Social.ChartButton>()!.OnTouch();
        host.Load("level_fast_road");
        host.RunSeconds(2f);
        Assert.Equal(3, network.Calls.Count);
        Assert.Empty(((HeadlessDeviceServices)host.Runtime.Device).OpenedUrls);
    }
}
