/*
 * Checks what each type of chest does to score, nitro, damage, health packs and secret items when
 * it is hit, and whether it then leaves the road or stays. The tests set up a road with Start, put
 * one chest near the car and call Switch on it directly instead of driving into it, most of them
 * running a frame before they read the result. Alerts.LastText holds a single line, so tests that
 * read it call QuietAlerts beforehand to keep other alerts from replacing the expected text.
 */
using FourLanes.Game.World;
using static FourLanes.Game.Tests.Rewards.ChestRoad;

namespace FourLanes.Game.Tests.Rewards;

public class ChestPayoutTests
{
    [Theory]
    // speed multiplier, double pack → score per gold chest (the gold-multiplier ability is at its first level)
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(3, 1)]
    public void A_gold_chest_adds_its_weighted_value_and_shows_it(int multiplier, int doublePack)
    {
        using var host = Start();
        GameSettings.doublePack = doublePack;
        PlayerManager.Score.Multiplier = multiplier;
        // The double pack counts as one more share: with multiplier 3 and doublePack 1, the chest
        // is worth 3 × 2 = 6 times the ability's current value.
        int worth = multiplier * GameSettings.abilities[3].currentVal() * (doublePack + 1);
        // With a worth of zero, the score check below would pass even if the chest paid nothing.
        Assert.True(worth > 0);
        QuietAlerts();
        var chest = Place(ChestType.gold);
        int before = PlayerManager.Score.value;

        chest.Switch();
        host.RunFrames(1);

        Assert.Equal(before + worth, PlayerManager.Score.value);
        Assert.Equal("+" + worth, Alerts.LastText);
        Assert.False(chest.SceneObject.ActiveSelf);
        Assert.Contains(chest.SceneObject, Chests.gold_Container.chestsDischarged);
    }

    [Theory]
    // nitro held, capacity → nitro after one boost chest
    [InlineData(0f, 5, 1f)]
    [InlineData(2.5f, 5, 3.5f)]
    [InlineData(4.5f, 5, 5f)]
    [InlineData(5f, 5, 5f)]
    public void A_boost_chest_gives_one_nitro_up_to_the_capacity(float held, int capacity, float after)
    {
        using var host = Start();
        Manager.Nitro.setCapacity(capacity);
        // Held nitro is set after the capacity. With 4.5 held and room for 5, the chest's one unit
        // is cut to 0.5.
        Manager.Nitro._Nitro = held;
        QuietAlerts();
        var chest = Place(ChestType.boost);

        chest.Switch();
        host.RunFrames(1);

        Assert.Equal(after, Manager.Nitro.getNitro(), 4);
        Assert.Equal("NITRO", Alerts.LastText);
        Assert.False(chest.SceneObject.ActiveSelf);
    }

    [Theory]
    // damage before, packs held → damage after (any real damage is repaired fully); a pack is always added
    [InlineData(0f, 0, 0f)]
    [InlineData(0.0005f, 2, 0.0005f)]
    [InlineData(0.6f, 0, 0f)]
    [InlineData(0.3f, 3, 0f)]
    public void A_health_chest_repairs_the_car_and_adds_a_pack(float damage, int packs, float after)
    {
        using var host = Start();
        Manager.damage = damage;
        GameSettings.health = packs;
        var chest = Chests.GetFree(ChestType.health)!.GetComponent<ChestBehaviour>()!;
        chest.Transform.Position = new Vector3(CarX + 3f, 0.675f, CarZ + 40f);
        // The base setup is used because SetUpStacionary sends a health chest back when the player
        // already holds a pack, as two of the rows do.
        chest.SetUpStacionaryBase();

        chest.Switch();

        // Damage of 0.0005 is too small to count as real and is left as it is, though the pack is
        // still added.
        Assert.Equal(after, Manager.damage, 5);
        Assert.Equal(packs + 1, GameSettings.health);
        Assert.False(chest.SceneObject.ActiveSelf);
    }

    [Theory]
    // kind, damage scale, shove strength, shove base time, chest leaves the road
    [InlineData(ChestType.damage, 1.33f, 4f, 1.5f, true)]
    [InlineData(ChestType.damage_air, 2f, 9f, 2f, true)]
    [InlineData(ChestType.damage_crane, 1f, 9f, 2f, false)]
    public void A_damage_chest_hurts_by_the_resistance_scaled_unit_and_shoves_the_car_away(ChestType type, float scale, float push, float baseTime, bool leaves)
    {
        using var host = Start();
        var parametrs = Manager._parametrs!;
        // Set before SetChestDamage, because the unit it returns already includes the resistance:
        // 0.3 / 2 = 0.15.
        parametrs.damageResistance = 2;
        float unit = SetChestDamage(0.3f);
        Assert.Equal(0.15f, unit, 5);
        QuietAlerts();
        // On the car's right, so the shove is to the left.
        var chest = Place(type, x: CarX + 1f);

        chest.Switch();
        host.RunFrames(1);

        // For the plain damage chest this is 0.15 × 1.33 = 0.1995.
        Assert.Equal(unit * scale, Manager.damage, 4);
        Assert.Equal("DMG", Alerts.LastText);
        var shove = RunHost.Car.extraforce;
        Assert.Equal(-push, shove.force.X, 4);
        // Better handling shortens the shove: handling 10 leaves the base time alone, while
        // handling 4 on a base of 1.5 gives 1.5 + 0.6 × 1.5 = 2.4 seconds.
        float time = baseTime + (1f - parametrs.handling / 10f) * 1.5f;
        Assert.Equal(time, shove.forceTime, 4);
        // One frame has already run, so the remaining time may be slightly below the full time.
        Assert.True(shove.currentTime > time - 0.1f);
        Assert.Equal(!leaves, chest.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(ChestType.damage)]
    [InlineData(ChestType.damage_air)]
    [InlineData(ChestType.damage_crane)]
    public void The_shield_blocks_a_damage_chest_which_stays_and_hurts_once_the_shield_is_gone(ChestType type)
    {
        using var host = Start();
        float unit = SetChestDamage(0.2f);
        var shield = Manager._parametrs!.shield!;
        shield.shieldOn = true;
        var chest = Place(type);

        chest.Switch();
        host.RunFrames(1);
        Assert.Equal(0f, Manager.damage);
        // The shield holds off the shove as well as the damage.
        Assert.Equal(Vector3.Zero, RunHost.Car.extraforce.force);
        Assert.True(chest.SceneObject.ActiveSelf);

        shield.shieldOn = false;
        chest.Switch();
        // Only a lower bound, because the kinds scale the unit differently; the crane chest, with
        // a scale of 1, does the least damage.
        Assert.True(Manager.damage > unit * 0.99f);
    }

    [Fact]
    public void A_crane_chest_hurts_on_every_contact_and_stays()
    {
        using var host = Start();
        float unit = SetChestDamage(0.1f);
        var chest = Place(ChestType.damage_crane);

        chest.Switch();
        host.RunFrames(1);
        chest.Switch();
        host.RunFrames(1);

        // The crane chest's scale is 1, so two contacts add exactly two units.
        Assert.Equal(unit * 2f, Manager.damage, 4);
        Assert.True(chest.SceneObject.ActiveSelf);
        Assert.Contains(chest.SceneObject, Chests.damage_crane_Container.chestInUse);
    }

    [Fact]
    public void A_drum_pays_nothing_and_stays()
    {
        using var host = Start();
        // Gives damaging chests a real value to deal, so that zero damage below says something
        // about the drum.
        SetChestDamage(0.3f);
        var chest = Place(ChestType.drum);
        int score = PlayerManager.Score.value;
        float nitro = Manager.Nitro.getNitro();
        int packs = GameSettings.health;

        chest.Switch();
        host.RunFrames(1);

        Assert.Equal(0f, Manager.damage);
        Assert.Equal(score, PlayerManager.Score.value);
        Assert.Equal(nitro, Manager.Nitro.getNitro());
        Assert.Equal(packs, GameSettings.health);
        Assert.True(chest.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The item is drawn at random, so several seeds are tried, each set before the scene starts.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_mystery_box_unlocks_exactly_one_secret_item_group_and_saves_it(int seed)
    {
        using var host = Start(before: () => WorldManager.Seed(seed));
        var chest = Place(ChestType.MB);

        chest.Switch();

        int phantom = GameSettings.phantom, sir = GameSettings.likeASir, tooth = GameSettings.tooth;
        // The three flags add up to one, so exactly one group was unlocked, whichever the draw
        // chose.
        Assert.Equal(1, phantom + sir + tooth);
        Assert.Equal(sir, GameSettings.likeASirON);
        Assert.Equal(tooth, GameSettings.toothON);
        // The other two items are switched on as soon as they are unlocked; phantom is unlocked
        // but stays off.
        Assert.Equal(0, GameSettings.phantomON);
        // Stored at once.
        Assert.Equal(phantom, Prefs.GetInt("phantom"));
        Assert.Equal(sir, Prefs.GetInt("likeASir"));
        Assert.Equal(tooth, Prefs.GetInt("toothON"));
    }

    [Fact]
    public void Reaching_a_chest_multiplier_announces_the_new_chest_value_two_seconds_later()
    {
        using var host = Start();
        Manager.first_star = true;
        Manager.ChestValChange_And_UpdateStars(5, -1);
        // Stops just short of the two seconds. The later 0.2 seconds bring the total to 2.1, past
        // the moment of the announcement.
        host.RunSeconds(1.9f);
        Assert.NotEqual("Chests value x" + PlayerManager.Score.ChestMultiplier, Alerts.LastText);
        // A speed alert may hold the line: only the multiplier alert itself is checked.
        QuietAlerts();
        host.RunSeconds(0.2f);
        Assert.Equal(5, PlayerManager.Score.Multiplier);
        // The announced value is the full worth of a gold chest, including ability and double
        // pack, and not just the multiplier 5.
        Assert.Equal("Chests value x" + 5 * GameSettings.abilities[3].currentVal() * (GameSettings.doublePack + 1), Alerts.LastText);
    }
}
