/*
 * Checks the screen tint and the wind that CameraFX drives from damage, turbo and the world's
 * sunset flag. Expected repeats the colour formula independently, and AssertColor compares it with
 * the live tint. The tests set state on the manager or car, run the host so the effect can update,
 * and then read the results.
 */
namespace FourLanes.Game.Tests.Cameras;

public class CameraFxTests
{
    /// <summary>
    /// With damage 0.5 and no turbo, d is 0.125 + 0.105 = 0.23 and g is 0.0575. A sunset world then
    /// gives (0.23, 0.0575, 0), a day world (0.0575, 0.0775, 0.05).
    /// </summary>
    static Color Expected(bool sunset, float damage, float turbo)
    {
        float d = damage * damage * 0.5f + 0.105f;
        float g = d * 0.25f + turbo * 1.4f;
        return sunset ? new Color(d, g, turbo * 1.1f, 1f) : new Color(d * 0.25f, g + 0.02f, turbo * 1.1f + 0.05f, 1f);
    }

    static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(1f, actual.A);
    }

    [Theory]
    [InlineData("level_fast_road", false, 0f)]
    [InlineData("level_fast_road", false, 0.5f)]
    [InlineData("level_fast_road", false, 0.9f)]
    [InlineData("level_night", true, 0f)]
    [InlineData("level_night", true, 0.9f)]
    public void The_tint_warms_with_damage_and_follows_the_worlds_sunset(string level, bool sunset, float damage)
    {
        using var host = RunHost.Start(level);
        var fx = CameraFX.instance!;
        Assert.Equal(sunset, fx.Sunset);
        RunHost.Manager.damage = damage;
        host.RunFrames(1);
        AssertColor(Expected(sunset, damage, 0f), fx.TintColor);
        var tint = fx.damageScreen!.GetComponent<ScreenTint>()!;
        // The overlay must carry the very colour CameraFX computed; this comparison has no
        // rounding.
        Assert.Equal(fx.TintColor, tint.Color);
        Assert.True(tint.Additive);
    }

    [Fact]
    public void Turbo_eases_the_tint_toward_cyan_and_back()
    {
        using var host = RunHost.Start();
        var fx = CameraFX.instance!;
        RunHost.Manager.Nitro._Nitro = 100f;
        RunHost.Car.StartTurbo();
        host.RunSeconds(3f);
        Assert.True(RunHost.Car.turbo > 1f);
        // LerpTurbo settles at 0.25 even though the car's own turbo value is above 1. In the tint
        // that adds 0.35 to green and 0.275 to blue.
        Assert.Equal(0.25f, fx.LerpTurbo, 2);
        AssertColor(Expected(false, RunHost.Manager.damage, fx.LerpTurbo), fx.TintColor);
        RunHost.Car.EndTurbo();
        host.RunSeconds(4f);
        Assert.Equal(0f, fx.LerpTurbo, 2);
    }

    [Fact]
    public void Super_wind_blows_harder_and_shakes_the_hud_until_switched_off()
    {
        using var host = RunHost.Start();
        var fx = CameraFX.instance!;
        var wind = fx.wind!.GetComponent<ParticleEmitter>()!;
        Assert.Equal((5f, 50f, CameraFX.CalmWindColor), (wind.RatePerSecond, wind.StartSpeed, wind.StartColor));
        fx.superWindOn();
        // No frame runs between the switch and this check, so the new values must be in place when
        // superWindOn returns.
        Assert.Equal((25f, 80f, CameraFX.StrongWindColor), (wind.RatePerSecond, wind.StartSpeed, wind.StartColor));
        Assert.Equal(0.015f, GuiManager.planeShake);
        host.RunSeconds(1f);
        // At 25 particles a second about 25 are emitted in this second, against about 5 at the
        // calm rate.
        Assert.True(wind.ParticleCount > 5);
        fx.superWindOff();
        Assert.Equal((5f, 50f, CameraFX.CalmWindColor), (wind.RatePerSecond, wind.StartSpeed, wind.StartColor));
        Assert.Equal(0f, GuiManager.planeShake);
    }
}
