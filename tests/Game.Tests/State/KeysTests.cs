/*
 * Checks the price in keys of a save-me, what paying it changes, and that the key count and
 * GameSettings.health act as one number. The short tests put a PlayerManager or a Hub in a bare
 * scene and call Keys directly. The longest one plays a real run, pays, quits through the pause
 * window and starts a second host on the same save folder.
 */
namespace FourLanes.Game.Tests.State;

public class KeysTests
{
    /// <summary>
    /// The price follows the crash count but stays within 1 to 3: 0 crashes still cost 1, and 9
    /// cost no more than 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(9, 3)]
    public void A_save_me_costs_more_after_each_crash(int crashes, int needed)
    {
        using var host = Hosts.WithScene(_ => new SceneObject("player").AddComponent<PlayerManager>().number_of_saveMeUsed = crashes);
        Assert.Equal(needed, Keys.Needed());
    }

    [Fact]
    public void Using_keys_takes_the_price_respawns_and_saves()
    {
        using var host = Hosts.WithScene(_ => new SceneObject("player").AddComponent<PlayerManager>().number_of_saveMeUsed = 2);
        var player = PlayerManager.instance!;
        player._respawn = false;

        // Use returns the packs left, not the price: a fresh save holds 4 and two crashes cost 2,
        // so 2 remain.
        Assert.Equal(2, Keys.Use());

        Assert.True(player._respawn);
        Assert.Equal(2, GameSettings.health);
        Assert.Equal(2, Prefs.GetInt("HJKLOKJHMK"));
    }

    [Fact]
    public void Too_few_keys_refuse_and_change_nothing()
    {
        using var host = Hosts.WithScene(_ => new SceneObject("player").AddComponent<PlayerManager>().number_of_saveMeUsed = 3);
        Keys.keysCount = 2;
        var player = PlayerManager.instance!;
        player._respawn = false;

        // Three crashes cost 3 and only 2 keys are held, so -1 reports the refusal and nothing
        // reaches the store.
        Assert.Equal(-1, Keys.Use());

        Assert.False(player._respawn);
        Assert.Equal(2, Keys.Count());
        Assert.False(Prefs.HasKey("HJKLOKJHMK"));
    }

    [Fact]
    public void Packs_gained_after_a_repair_survive_a_restart_and_the_next_crash()
    {
        using var folder = new SaveFolder();
        using (var host = RunHost.Start(options: folder.Options, before: () => Keys.keysCount = 3))
        {
            RunHost.Manager.damage = 1f;
            host.RunFrames(3);
            Assert.Equal(2, Keys.Use());
            host.RunSeconds(2f);
            // 3 packs less a price of 1 leave 2, and 4 more make 6. The second run must still read
            // 6 after its own crash, not the 2 left by the repair.
            GameSettings.health += 4;
            TimeManager.Pause.Switch();
            host.RunRealSeconds(0.1f);
            GuiManager.instance!.pauseMenu!.Transform.Find("EXIT")!.SceneObject.GetComponent<Touchable>()!.OnTouch();
            host.RunFrames(3);
        }

        using (var host = RunHost.Start(options: folder.Options))
        {
            Assert.Equal(6, GameSettings.health);
            RunHost.Manager.damage = 1f;
            host.RunFrames(3);
            Assert.Equal(6, Keys.Count());
            Assert.Equal(6, GameSettings.health);
        }
    }

    [Fact]
    public void First_use_of_keys_sets_health_with_its_notice()
    {
        using var host = Hosts.WithScene(_ => Hub.Place());
        // Health is read before the listener is attached, so the single HEALTH notice can only
        // come from Keys.Count().
        _ = GameSettings.health;
        var hub = new Hub().Listen();

        Assert.Equal(4, Keys.Count());

        Assert.Equal(new[] { (int)MenuLeveLEventHandlerType.HEALTH }, hub.Updates());
    }
}
