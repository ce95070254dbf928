/*
 * Runs the game headless and compares HUD widgets with the game state that drives them. Most tests
 * start a run, write a value such as damage, fuel or speed into the shared static game objects,
 * and step the host so the widgets can react. They then read the result from materials,
 * transforms, label texts or active flags. A widget keeps showing its old state until a frame has
 * run, so the order is set, step, assert. The alert line is tested through short step scripts,
 * because what it shows depends on what came before.
 */
using FourLanes.Game.Art;
using static FourLanes.Game.Tests.Rewards.ChestRoad;

namespace FourLanes.Game.Tests.Ui;

public class HudWidgetTests
{
    static HudManager Widgets => HudManager.instance!;
    static MeshRenderer RendererOf(SceneObject? o) => o!.GetComponent<MeshRenderer>()!;

    /// <summary>
    /// The expected offset is 0.5 - (1 - damage) * 0.5 / 2.85, so it climbs from about 0.325 on an
    /// undamaged car towards 0.5. Redness is ten times the damage, capped at 1: 0.05 gives half
    /// red, and from 0.1 up the ring is fully red while it goes on sliding.
    /// </summary>
    [Theory]
    // damage, the ring's texture offset, how red it is (0 teal, 1 red)
    [InlineData(0f, 0.5f - 0.5f / 2.85f, 0f)]
    [InlineData(0.05f, 0.5f - 0.95f * 0.5f / 2.85f, 0.5f)]
    [InlineData(0.1f, 0.5f - 0.9f * 0.5f / 2.85f, 1f)]
    [InlineData(0.5f, 0.5f - 0.5f * 0.5f / 2.85f, 1f)]
    [InlineData(0.99f, 0.5f - 0.01f * 0.5f / 2.85f, 1f)]
    public void The_damage_ring_fills_and_turns_red(float damage, float offset, float red)
    {
        using var host = Start();
        Manager.damage = damage;
        host.RunFrames(1);
        var ring = RendererOf(Widgets.hpCircleBar).Material!;
        Assert.Equal(offset, ring.TextureOffset.X, 4);
        Assert.Equal(0f, ring.TextureOffset.Y);
        var expected = Color.Lerp(HudManager.RingColor, new Color(1, 0, 0, 1), red);
        Assert.Equal(expected.R, ring.Color.R, 3);
        Assert.Equal(expected.G, ring.Color.G, 3);
        Assert.Equal(expected.B, ring.Color.B, 3);
        Assert.True(ArtTextures.FillGradient.Repeat && ArtTextures.BarGradient.Repeat, "the gradients repeat sideways");
    }

    /// <summary>
    /// A pop sets an icon to 2.5 times its resting scale in a single frame, and the following
    /// frames shrink it again. The nitro icon follows the rounded amount, so 2.4 to 2.6 counts as a
    /// change although less than one unit was added.
    /// </summary>
    [Fact]
    public void Icons_pop_when_their_value_changes_and_ease_back()
    {
        using var host = Start();
        // The resting scale is read only after 60 frames, so a pop from the start of the run
        // cannot be mistaken for it. The coin icon's scale serves as the base for the nitro and
        // health icons too, so the three must rest at the same size.
        host.RunFrames(60);
        var baseScale = Widgets.coinIcon!.Transform.LocalScale;
        var nitro = Widgets.nitroIcon!.Transform;
        Manager.Nitro._Nitro = 2.4f;
        host.RunFrames(60);
        Manager.Nitro._Nitro = 2.6f; // 2 → 3: one pop
        host.RunFrames(1);
        Assert.Equal(baseScale.X * 2.5f, nitro.LocalScale.X, 3);
        host.RunFrames(1);
        Assert.True(nitro.LocalScale.X < baseScale.X * 2.5f && nitro.LocalScale.X > baseScale.X, "eases back");
        host.RunFrames(120);
        Assert.Equal(baseScale.X, nitro.LocalScale.X, 2);

        GameSettings.health += 2;
        host.RunFrames(1);
        Assert.Equal(baseScale.X * 2.5f, Widgets.healthIcon!.Transform.LocalScale.X, 3);

        PlayerManager.Score.AddChestScore(1);
        host.RunFrames(1);
        // The coin icon's pop uses up the collected flag: one frame after the chest score is added
        // the flag is already down again, so one chest gives one pop.
        Assert.False(PlayerManager.Score.collected);
        Assert.Equal(baseScale.X * 2.5f, Widgets.coinIcon.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Undamaged, the icon stays white. At half damage red stays at 1 while green and blue follow
    /// sin(2πt) * 0.5 + 0.2 together, one cycle per second of game time: 0.7 at t = 0.25 and -0.3
    /// at t = 0.75. The value does go below zero, so clamping the colour would break this test.
    /// </summary>
    [Fact]
    public void The_health_icon_pulses_red_on_heavy_damage()
    {
        using var host = Start();
        var icon = RendererOf(Widgets.healthIcon).Material!;
        host.RunFrames(1);
        Assert.Equal(1f, icon.Color.G);
        Manager.damage = 0.5f;
        float low = 1f, high = 0f;
        for (int i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            Assert.Equal(1f, icon.Color.R);
            Assert.Equal(icon.Color.G, icon.Color.B);
            Assert.Equal(MathF.Sin(2f * Clock.GameTime * MathF.PI) * 0.5f + 0.2f, icon.Color.G, 3);
            low = MathF.Min(low, icon.Color.G);
            high = MathF.Max(high, icon.Color.G);
        }
        // The limits sit a little inside the true extremes of -0.3 and 0.7, because frames sample
        // the wave and need not land exactly on its peaks.
        Assert.True(low < -0.2f && high > 0.6f, "a whole pulse in a second");
    }

    /// <summary>
    /// Speed times 2.5 gives km/h, so 40 reads 100 km/h, or 62 MPH. A negative speed, as when the
    /// car rolls back, is written as 0.
    /// </summary>
    [Theory]
    [InlineData(true, 40f, "100 km/h")]
    [InlineData(false, 40f, "62 MPH")]
    [InlineData(true, -5f, "0 km/h")]
    [InlineData(false, 0.1f, "0 MPH")]
    public void The_speed_label_writes_the_speed_in_the_players_unit_and_never_below_zero(bool km, float speed, string text)
    {
        using var host = Start();
        GameSettings.IsKM = km;
        var label = Widgets.speed!;
        // No frame runs between setting the speed and reading the text, since in a running game
        // the label takes its speed from the car and would lose the test value.
        label.speed = speed;
        label.updateText();
        Assert.Equal(text, label.Label!.Text);
    }

    [Fact]
    public void In_a_run_the_speed_label_follows_the_cars_forward_speed()
    {
        using var host = Start(speed: 40f);
        GameSettings.IsKM = true;
        host.RunFrames(30);
        int shown = (int)GameSettings.returnSpeedInUnits(Math.Max(0f, Body.Velocity.Z));
        Assert.Equal(shown + " km/h", Widgets.speed!.Label!.Text);
        // The range keeps the comparison above from passing on a car that stands still: with 2.5
        // km/h per unit it asks for a speed of roughly 24 to 44.
        Assert.InRange(shown, 60, 110);
    }

    static PhysicsBody Body => RunHost.Body;

    /// <summary>
    /// The offset falls in a straight line, 0.5 - speed / 400: 40 gives 0.5 - 0.1 = 0.4. The first
    /// assertion checks the formula alone, the last one that the widget feeds it the car's own
    /// speed.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(40f, 0.4f)]
    [InlineData(100f, 0.25f)]
    public void The_speed_bar_slides_with_the_lane_speed(float speed, float offset)
    {
        Assert.Equal(offset, HudManager.BarOffset(speed), 4);
        using var host = Start(speed: 40f);
        host.RunFrames(2);
        Assert.Equal(HudManager.BarOffset(RunHost.Car.speed), RendererOf(Widgets.speedBar).Material!.TextureOffset.X, 4);
    }

    /// <summary>
    /// The rows close in on both limits: fuel warns at 0.01 but not at 0.02, damage at 0.45 but not
    /// at 0.4. When both apply, low fuel wins, as the row with 0.9 damage shows.
    /// </summary>
    [Theory]
    // fuel, damage → low fuel shown, heavy damage shown
    [InlineData(0.5f, 0f, false, false)]
    [InlineData(0.5f, 0.45f, false, true)]
    [InlineData(0.01f, 0f, true, false)]
    [InlineData(0.01f, 0.9f, true, false)]
    [InlineData(0.02f, 0.4f, false, false)]
    public void One_warning_at_a_time(float gas, float damage, bool lowGas, bool heavyDamage)
    {
        using var host = Start();
        GameSettings.gas = gas;
        Manager.damage = damage;
        host.RunFrames(1);
        var warnings = Warnings.instance!;
        Assert.Equal(lowGas, warnings.lowGasWarning!.ActiveSelf);
        Assert.Equal(heavyDamage, warnings.healthWarning!.ActiveSelf);
    }

    /// <summary>
    /// Each row is a name for the failure message, a script and the final text. The {chests} mark
    /// is filled in by the test, because the multiplier belongs to a run that does not exist yet
    /// when the rows are built. Speed 74 reads as 185 km/h (74 * 2.5).
    /// </summary>
    public static TheoryData<string, string[], string> AlertSequences => new()
    {
        // steps (speed N, damage, chests, clear, wait N frames), what the line shows at the end
        { "nothing yet", new string[0], "" },
        { "speed", new[] { "speed 74" }, "185 km/h" },
        { "damage ignored during a speed alert", new[] { "speed 74", "damage" }, "185 km/h" },
        { "damage alone", new[] { "damage" }, "DMG" },
        { "chest multiplier replaces a speed alert", new[] { "speed 74", "chests" }, "Chests value x{chests}" },
        { "expires after 2 s", new[] { "speed 74", "wait 125" }, "" },
        { "the same value twice shows once", new[] { "speed 74", "wait 125", "speed 74" }, "" },
        { "cleared stays empty", new[] { "clear", "speed 80", "damage" }, "" },
    };

    [Theory]
    [MemberData(nameof(AlertSequences))]
    public void The_alert_line_keeps_its_priorities(string name, string[] steps, string shown)
    {
        using var host = Start();
        GameSettings.IsKM = true;
        var alerts = Alerts;
        // Puts the alert line into a known state and lets one frame act on it, so that nothing
        // announced at the start of the run holds back the first step.
        alerts.currentTime = -1f;
        alerts.priority = 0;
        host.RunFrames(1);
        foreach (var step in steps)
        {
            var parts = step.Split(' ');
            switch (parts[0])
            {
                case "speed": alerts.speedAllert(float.Parse(parts[1]), " km/h"); break;
                case "damage": alerts.damageAllert(); break;
                case "chests": alerts.ChestMultiplier(); break;
                case "clear": alerts.ClearAll(); break;
                case "wait": host.RunFrames(int.Parse(parts[1])); break;
            }
            // Every step ends with a frame of its own, so "wait 125" runs 126 frames, just over
            // the two seconds an alert lasts.
            host.RunFrames(1);
        }
        shown = shown.Replace("{chests}", PlayerManager.Score.ChestMultiplier.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(shown == alerts.LastText, name + ": " + alerts.LastText);
    }

    [Fact]
    public void The_alert_line_starts_empty_and_a_real_run_announces_its_speed()
    {
        using var host = RunHost.Start();
        var label = Manager.allerter!.GetComponent<TextMesh>()!;
        Assert.Equal("", label.Text);
        GameSettings.IsKM = true;
        // 73.5 is 183.75 km/h, just short of the 185 that is reached at 74. The run itself has to
        // bring up the alert; nothing here calls the alert line directly.
        Manager.Speed = 73.5f;
        Assert.True(host.RunUntil(() => label.Text.StartsWith("185 km/h", StringComparison.Ordinal), 600), label.Text);
    }
}
