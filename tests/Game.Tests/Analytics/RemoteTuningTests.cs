/*
 * Writes a tuning file into the data folder, starts the game and reads the values back from the
 * static fields of ResourcesManager. The file must be in place before the host starts, because the
 * values are taken up during the start. A value that fails its check leaves the earlier one
 * standing and logs a line, and a file that cannot be used as a whole falls back to the error
 * path, which sets the difficulty. LogLines is created before the host so that it catches those
 * lines.
 */
using System.Globalization;

namespace FourLanes.Game.Tests.Analytics;

/// <summary>Remote tuning read from the data folder: only sound values change anything.</summary>
public sealed class RemoteTuningTests : DataFolderTest
{
    string TuningPath => Path.Combine(folder, LocalAnalyticsClient.TuningFileName);

    HeadlessHost Start(string scene = "main_menu", Action? before = null) => AnalyticsHosts.InFolder(folder, scene, before);

    /// <summary>
    /// The fuel burn is 5 when nothing valid is given. The row "0,5" needs the log check as well:
    /// read with the comma as a group separator it would also give 5, and the field alone could not
    /// tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("10", 10f)]
    [InlineData("0.5", 0.5f)]
    [InlineData("abc", 5f)]
    [InlineData("0,5", 5f)]
    [InlineData("NaN", 5f)]
    [InlineData("Infinity", 5f)]
    [InlineData("-2", 5f)]
    [InlineData("5000", 5f)]
    [InlineData(null, 5f)]
    public void The_fuel_burn_takes_only_a_finite_number_in_range(string? text, float expected)
    {
        // Null stands for a section that is present but lacks the key.
        File.WriteAllText(TuningPath, text == null ? """{"fuel":{}}""" : "{\"fuel\":{\"Fuel_Burning\":\"" + text + "\"}}");
        using var log = new LogLines();
        using var host = Start();
        Assert.Equal(expected, ResourcesManager.FuelProperty);
        if (text == "10") Assert.Equal(3f, ResourcesManager.FloatBurning);
        // No accepted row expects 5, so this condition picks out the refused ones. The spelling is
        // that of the logged text and has to match it letter for letter.
        if (expected == 5f)
            Assert.Single(log.Lines, l => l.StartsWith("GAME RESOURCE GED fuel Fuel_Burning unabled parrsing", StringComparison.Ordinal));
    }

    [Fact]
    public void A_point_is_a_point_under_a_German_culture()
    {
        // In German the point groups digits, so a parse by the current culture would read 2.5 as
        // 25. For the fuel it would read 5, the same as the default.
        File.WriteAllText(TuningPath, """{"fuel":{"Fuel_Burning":"0.5"},"truck_damage":{"rear_dmg":"2.5"}}""");
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = EventVocabularyTests.German();
            using var host = Start();
            Assert.Equal(0.5f, ResourcesManager.FuelProperty);
            Assert.Equal(2.5f, ResourcesManager.TruckRearDMG);
        }
        finally
        {
            // The host is disposed before this runs, and the old culture is put back even after a
            // failed assertion, so later tests on the thread do not inherit the German one.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"fuel":"10"}""")]
    public void A_malformed_file_changes_nothing_but_the_difficulty(string content)
    {
        File.WriteAllText(TuningPath, content);
        using var log = new LogLines();
        // The odd 0.9 is a marker: finding 0.33 afterwards shows that the error path really ran.
        using var host = Start(before: () => ResourcesManager.DifficultyProperty = 0.9f);
        Assert.Equal(0.33f, ResourcesManager.DifficultyProperty);
        Assert.Equal(5f, ResourcesManager.FuelProperty);
        Assert.Equal(0f, ResourcesManager.SkullboxDMGProperty);
        Assert.Single(log.Lines, l => l.StartsWith(LocalAnalyticsClient.TuningFileName + " ignored", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllText(TuningPath));
    }

    [Fact]
    public void No_file_at_all_calls_the_error_callback()
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataDirectory = folder });
        ResourcesManager.DifficultyProperty = 0.9f;
        // Differs from the default of 5, so finding 7 again proves that the error callback leaves
        // the fuel alone.
        ResourcesManager.FuelProperty = 7f;
        new LocalAnalyticsClient(folder).GetUserResources(SWRVE_Resources_Listener.OnResultA, SWRVE_Resources_Listener.OnDefaultError);
        Assert.Equal(0.33f, ResourcesManager.DifficultyProperty);
        Assert.Equal(7f, ResourcesManager.FuelProperty);
    }

    [Fact]
    public void Every_value_reaches_its_field_and_the_save_me_window_shows_the_tuned_title_and_countdown()
    {
        // The fuel is a bare JSON number while the others are strings; both forms must be
        // accepted.
        File.WriteAllText(TuningPath, """
            {
              "SkullboxDMG": { "dmg": "0.4", "frequency": "2" },
              "truck_damage": { "rear_dmg": "3", "side_dmg": "4" },
              "hp_distribution": { "Distribution": "0.6" },
              "fuel": { "Fuel_Burning": 8 },
              "M_OutOfHP_D": { "Tittle": "Out of packs!", "Time Counter": "6" },
              "M_CarIsSmashed_D": { "Tittle": "Wrecked again!", "Time Counter": "7" }
            }
            """);
        using var host = Start("level_fast_road");
        Assert.Equal(0.4f, ResourcesManager.SkullboxDMGProperty);
        Assert.Equal(2f, ResourcesManager.SkullboxFrequencyProperty);
        Assert.Equal(3f, ResourcesManager.TruckRearDMG);
        Assert.Equal(4f, ResourcesManager.TruckSideDMG);
        Assert.Equal(0.6f, ResourcesManager.HealthPackDistributionProperty);
        Assert.Equal(8f, ResourcesManager.FuelProperty);
        Assert.Equal("Out of packs!", ResourcesManager.M_OutOfHP_D__tittle);
        Assert.Equal(6f, ResourcesManager.M_OutOfHP_D__time_counter);

        // With health packs left, the wreck brings up the smashed-car title and not the one for
        // being out of packs.
        GameSettings.health = 2;
        RunHost.Manager.damage = 1f;
        Assert.True(host.RunUntil(() => GuiManager.instance!.OpenWindowName == "SaveMe", 300));
        var gui = GuiManager.instance!;
        Assert.Equal("Wrecked again!", gui.M_CarIsSmashed_D__tittle_text_mesh!.Text);
        // The countdown is already running when it is read, hence the tolerance of half a second.
        Assert.Equal(7f, gui.licznikRepairMe!.timeToEnd, 0.5f);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("A title far too long to fit on the save-me window's panel")]
    [InlineData("Two\nlines")]
    public void A_title_that_cannot_be_shown_keeps_the_old_one(string title)
    {
        // Serialised instead of pasted into a literal, so the line break is escaped and the file
        // stays valid JSON. The countdown of 0 is refused too and stays at 10.
        File.WriteAllText(TuningPath, System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, Dictionary<string, string>>
        {
            ["M_OutOfHP_D"] = new() { ["Tittle"] = title, ["Time Counter"] = "0" },
        }));
        using var host = Start();
        Assert.Equal("Your Car is Smashed!", ResourcesManager.M_OutOfHP_D__tittle);
        Assert.Equal(10f, ResourcesManager.M_OutOfHP_D__time_counter);
    }
}
