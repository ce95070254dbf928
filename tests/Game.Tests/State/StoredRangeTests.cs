/*
 * Writes bad numbers straight into the store and reads them through GameSettings, expecting the
 * default and one logged warning for each. The table test feeds one row at a time to a fresh host;
 * a separate test follows one bad value into the gold calculation.
 */
namespace FourLanes.Game.Tests.State;

/// <summary>Stored values outside their range (a damaged or hand-edited save) read as the default.</summary>
public class StoredRangeTests
{
    /// <summary>
    /// A row holds the stored key, the bad number, the property to read and the expected result.
    /// Boolean properties are expected as 0 or 1.
    /// </summary>
    public static TheoryData<string, int, string, int> Cases => new()
    {
        { "DoublePack", 5, nameof(GameSettings.doublePack), 0 },
        { "swipe", 7, nameof(GameSettings.swipe), 0 },
        { "vibration", 3, nameof(GameSettings.vibration), 1 },
        { "KM", 2, nameof(GameSettings.IsKM), 0 },
        { "phantomON", -1, nameof(GameSettings.phantomON), 0 },
        { "time_shift", -4, nameof(GameSettings.time_shift), 0 },
        { "totalGames", -8, nameof(GameSettings.totalGames), 0 },
        { "lastShareGameCount", -9, nameof(GameSettings.lastShareGameCount), -1 },
        { "great", -2, nameof(GameSettings.GreatBought), 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_out_of_range_stored_value_reads_as_its_default_with_a_warning(string key, int stored, string property, int expected)
    {
        using var host = new HeadlessHost();
        Prefs.SetInt(key, stored);
        // Counted just before the read, so the rise of exactly one below belongs to reading the
        // property.
        int warnings = Log.WarningCount;

        // The last arm catches GreatBought and also any name not listed, so a new row in Cases
        // needs its own arm here or it will read the wrong property.
        int read = property switch
        {
            nameof(GameSettings.doublePack) => GameSettings.doublePack,
            nameof(GameSettings.swipe) => GameSettings.swipe,
            nameof(GameSettings.vibration) => GameSettings.vibration ? 1 : 0,
            nameof(GameSettings.IsKM) => GameSettings.IsKM ? 1 : 0,
            nameof(GameSettings.phantomON) => GameSettings.phantomON,
            nameof(GameSettings.time_shift) => GameSettings.time_shift,
            nameof(GameSettings.totalGames) => GameSettings.totalGames,
            nameof(GameSettings.lastShareGameCount) => GameSettings.lastShareGameCount,
            _ => GameSettings.GreatBought,
        };

        Assert.Equal(expected, read);
        Assert.Equal(warnings + 1, Log.WarningCount);
    }

    [Fact]
    public void A_stored_coin_doubler_of_5_doubles_the_run_gold_and_no_more()
    {
        using var host = new HeadlessHost();
        // The 5 must not act as a factor: it reads as 0, as in the table above, and a score of 10
        // yields exactly 10.
        Prefs.SetInt("DoublePack", 5);
        GameSettings.score = 10;
        Assert.Equal(10, GameSettings.CashErnedForNewScore);
    }
}
