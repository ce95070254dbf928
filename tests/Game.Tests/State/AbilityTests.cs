/*
 * Checks the four upgradable abilities: their price and value tables, the texts shown for them,
 * and how a level is raised, stored and read back. An ability's level is the index into both
 * tables, and getNext moves it up by one and saves it under the ability's name followed by
 * "abilities".
 */
namespace FourLanes.Game.Tests.State;

public class AbilityTests
{
    /// <summary>
    /// The first price is 0 because level 0 is owned from the start. priceNext at level 0 is thus
    /// the second entry, and stringB offers the second value.
    /// </summary>
    [Theory]
    [InlineData(0, "SHIELD DURATION", new[] { 0, 500, 1000, 5000, 8000 }, new[] { 5, 8, 10, 15, 20 }, "shield duration 5sec", "buy 8sec for")]
    [InlineData(1, "NITRO CAPACITY", new[] { 0, 1000, 4000, 20000, 80000 }, new[] { 40, 50, 60, 70, 80 }, "nitro capacity 40", "buy 50 for")]
    [InlineData(2, "HP CAPACITY", new[] { 0, 2000, 8000, 40000, 80000 }, new[] { 1, 2, 3, 4, 8 }, "health pack capacity 1", "buy 2 for")]
    [InlineData(3, "GOLD MULTIPLIER", new[] { 0, 2000, 8000, 25000, 100000 }, new[] { 2, 3, 4, 6, 10 }, "multiplier of golden crates value x2", "buy x3 for")]
    public void Abilities_have_their_tables(int index, string name, int[] prices, int[] values, string a, string b)
    {
        using var host = new HeadlessHost();
        var ability = GameSettings.abilities[index];

        Assert.Equal(name, ability.name);
        Assert.Equal(prices, ability.price);
        Assert.Equal(values, ability.val);
        Assert.Equal(a, ability.stringA());
        Assert.Equal(b, ability.stringB());
        Assert.Equal(prices[1], ability.priceNext());
    }

    [Fact]
    public void The_shield_lasts_the_shield_duration_whatever_the_other_abilities()
    {
        ShieldInLevel? shield = null;
        using var host = Hosts.WithScene(_ => shield = new SceneObject("Shield").AddComponent<ShieldInLevel>());
        GameSettings.shield = 1;
        // Two upgrades lead from 5 through 8 to 10 seconds. Raising the health pack ability four
        // times must not change that, and an unknown ability name reads as 0.
        GameSettings.FindAbility(Ability.ShieldDuration)!.getNext();
        GameSettings.FindAbility(Ability.ShieldDuration)!.getNext();
        for (int i = 0; i < 4; i++) GameSettings.FindAbility(Ability.HpCapacity)!.getNext();

        shield!.TurnOn();

        Assert.Equal(10f, shield.time);
        Assert.Equal(0, GameSettings.AbilityValue("NO SUCH ABILITY"));
    }

    [Fact]
    public void Upgrading_stops_at_the_last_level_and_is_saved()
    {
        using var host = new HeadlessHost();
        var shield = GameSettings.abilities[0];

        // Seven calls against a table with four steps: the extra three must leave the level at 4,
        // where no offer text and no next price remain.
        for (int i = 0; i < 7; i++) shield.getNext();

        Assert.Equal(4, shield.level);
        Assert.True(shield.isMax());
        Assert.Equal(20, shield.currentVal());
        Assert.Equal("", shield.stringB());
        Assert.Equal(0, shield.priceNext());
        Assert.Equal(4, Prefs.GetInt("SHIELD DURATIONabilities"));
    }

    [Theory]
    [InlineData(99, 80)]
    [InlineData(-4, 40)]
    public void A_stored_level_outside_the_table_reads_as_the_nearest_level(int stored, int value)
    {
        using var host = new HeadlessHost();
        // The value goes straight into storage before the settings are first used. 99 is read as
        // level 4, worth 80, and −4 as level 0, worth 40, so a damaged level cannot index outside
        // the table.
        Prefs.SetInt("NITRO CAPACITYabilities", stored);

        Assert.Equal(value, GameSettings.abilities[1].currentVal());
    }
}
