/*
 * Checks how command-line arguments become a ProgramOptions value or a refusal. The tests hand an
 * argument array straight to ProgramOptions.Parse, so no process or window is started. Parse
 * answers in two ways: an options object with an empty error, or null with an error text, in which
 * the tests look for a known phrase. Other assertions search the Usage string, so an option and
 * its help text have to change together. The tests share no state and can run in any order.
 */
using FourLanes.Desktop;

namespace FourLanes.Game.Tests.Desktop;

public sealed class ProgramOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The seed is negative to show that a value may begin with a single dash. A following word
        // that is itself an option is not taken as a value: "--scene --headless" is refused
        // further down.
        var options = ProgramOptions.Parse(new[] { "--scene", "demo", "--data-dir", "/tmp/d", "--seed", "-7", "--frames", "30", "--screenshot", "a.png", "--window", "1024x768", "--no-analytics" }, out var error);
        Assert.NotNull(options);
        Assert.Equal("", error);
        Assert.Equal("demo", options!.Scene);
        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.Equal(-7, options.Seed);
        Assert.Equal(30, options.Frames);
        Assert.Equal("a.png", options.ScreenshotPath);
        Assert.Equal((1024, 768), (options.WindowWidth, options.WindowHeight));
        // This flag records that --window was among the arguments, which the width and height
        // alone cannot tell, since someone may ask for the default size.
        Assert.True(options.WindowSizeGiven);
        Assert.False(options.Headless);
        Assert.True(options.NoAnalytics);
    }

    [Fact]
    public void No_fill_for_adverts_is_an_option_the_help_lists()
    {
        // Parse returns null when it refuses, so if one of these argument lists were refused, the
        // test would stop on a null reference here and not on a failed assertion.
        Assert.False(ProgramOptions.Parse(Array.Empty<string>(), out _)!.AdsNoFill);
        Assert.True(ProgramOptions.Parse(new[] { "--ads-no-fill" }, out _)!.AdsNoFill);
        Assert.Contains("--ads-no-fill", ProgramOptions.Usage);
    }

    /// <summary>
    /// The first row holds the defaults. 15 and 1000 are the two ends of the accepted frame rates,
    /// both included. The last row gives --vsync twice, on and then off, and expects off: the later
    /// one wins.
    /// </summary>
    [Theory]
    // args, full screen, mute, vsync, frames a second
    [InlineData(new string[0], false, false, false, 60)]
    [InlineData(new[] { "--fullscreen", "--mute" }, true, true, false, 60)]
    [InlineData(new[] { "--vsync", "on", "--fps", "144" }, false, false, true, 144)]
    [InlineData(new[] { "--vsync", "off", "--fps", "15" }, false, false, false, 15)]
    [InlineData(new[] { "--fps", "1000", "--vsync", "on", "--vsync", "off" }, false, false, false, 1000)]
    public void The_window_options_are_read(string[] args, bool fullscreen, bool mute, bool vsync, int fps)
    {
        var options = ProgramOptions.Parse(args, out var error)!;
        Assert.Equal("", error);
        Assert.Equal((fullscreen, mute, vsync, fps), (options.Fullscreen, options.Mute, options.VSync, options.FramesPerSecond));
        Assert.False(options.WindowSizeGiven);
    }

    [Fact]
    public void The_help_lists_every_option()
    {
        // Some entries carry the form of their value, as "--vsync on|off" does, so the help must
        // also show what the option takes. The list is kept by hand: a new option is checked here
        // only once its name is added.
        foreach (var option in new[] { "--scene", "--data-dir", "--seed", "--frames", "--screenshot", "--window", "--headless", "--autopilot",
                     "--seconds", "--audio-out", "--level MODE:N", "--fullscreen", "--mute", "--vsync on|off", "--fps N", "--record FILE", "--replay FILE", "--debug", "--help" })
            Assert.Contains(option, ProgramOptions.Usage);
    }

    [Fact]
    public void The_debug_option_asks_for_developer_mode()
    {
        Assert.True(ProgramOptions.Parse(new[] { "--debug", "--scene", "main_menu" }, out _)!.Debug);
        Assert.False(ProgramOptions.Parse(Array.Empty<string>(), out _)!.Debug);
    }

    [Fact]
    public void The_car_option_names_a_garage_car()
    {
        Assert.Equal(4, ProgramOptions.Parse(new[] { "--car", "4" }, out _)!.Car);
        // Car 0 is a real car, so the property is nullable: null means that no car was named, and
        // must not be confused with 0.
        Assert.Equal(0, ProgramOptions.Parse(new[] { "--car", "0" }, out _)!.Car);
        Assert.Null(ProgramOptions.Parse(Array.Empty<string>(), out _)!.Car);
    }

    [Fact]
    public void The_level_option_names_a_mode_and_a_level_number()
    {
        var options = ProgramOptions.Parse(new[] { "--headless", "--level", "career:3" }, out var error);
        Assert.Equal("", error);
        // The expected LevelChoice is a new object, so this passes only because the type compares
        // by value. Scene stays null because a level brings its own scene; giving both options is
        // refused.
        Assert.Equal(new FourLanes.Game.DevTools.LevelChoice(LevelMode.Career, 3), options!.Level);
        Assert.Null(options.Scene);
    }

    [Fact]
    public void The_menu_view_option_names_a_screen_and_a_bad_name_lists_them_all()
    {
        Assert.Equal("achievements", ProgramOptions.Parse(new[] { "--menu-view", "achievements", "--scene", "main_menu" }, out _)!.MenuView);
        // One wrong name must produce an error that holds all the known names, so the user can
        // pick from the message.
        Assert.Null(ProgramOptions.Parse(new[] { "--menu-view", "lobby" }, out var error));
        foreach (var name in MainMenuScene.KnownViews()) Assert.Contains(name, error);
        // The count is fixed here on purpose of the check: adding or removing a menu view means
        // changing this number too.
        Assert.Equal(13, MainMenuScene.KnownViews().Count());
        // A menu view goes together with --scene main_menu, as in the first assertion, but not
        // with another scene. The error has to quote the scene that clashes.
        Assert.Null(ProgramOptions.Parse(new[] { "--menu-view", "settings", "--scene", "demo" }, out error));
        Assert.Contains("--scene demo", error);
        Assert.Contains("--menu-view NAME", ProgramOptions.Usage);
    }

    [Fact]
    public void No_options_mean_the_defaults()
    {
        var options = ProgramOptions.Parse(Array.Empty<string>(), out _);
        // Compares by value with an untouched ProgramOptions, so a default that Parse filled in
        // differently from the type's own initial value would show up here.
        Assert.Equal(new ProgramOptions(), options);
    }

    /// <summary>
    /// Each row is a phrase the error must hold, then the arguments. 99999999999 is a whole number
    /// but beyond the int range, which ends at 2147483647, so it gets the same answer as 1.5.
    /// "100x768" is well formed but too narrow. "ON" fails because the value is case-sensitive. The
    /// --replay rows put the clashing option both before and after it, so the check cannot depend
    /// on the order of the arguments.
    /// </summary>
    [Theory]
    [InlineData("Unknown option", "--fast")]
    [InlineData("Unknown option", "demo")]
    [InlineData("needs a value", "--scene")]
    [InlineData("needs a value", "--scene", "--headless")]
    [InlineData("needs an integer", "--seed", "1.5")]
    [InlineData("needs an integer", "--seed", "99999999999")]
    [InlineData("above 0", "--frames", "0")]
    [InlineData("above 0", "--frames", "-3")]
    [InlineData("above 0", "--frames", "1e3")]
    [InlineData("needs a size", "--window", "1024")]
    [InlineData("needs a size", "--window", "x768")]
    [InlineData("needs a size", "--window", "100x768")]
    [InlineData("needs a size", "--window", "1024x-768")]
    [InlineData("cannot be used with --headless", "--headless", "--screenshot", "x.png")]
    [InlineData("career:N or endless:N", "--level", "career")]
    [InlineData("career:N or endless:N", "--level", "endless:0")]
    [InlineData("use one of them", "--level", "career:2", "--scene", "demo")]
    [InlineData("use one of them", "--level", "endless:1", "--menu-view", "garage")]
    [InlineData("needs on or off", "--vsync", "yes")]
    [InlineData("needs on or off", "--vsync", "ON")]
    [InlineData("needs a value", "--vsync")]
    [InlineData("from 15 to 1000", "--fps", "14")]
    [InlineData("from 15 to 1000", "--fps", "1001")]
    [InlineData("from 15 to 1000", "--fps", "60.5")]
    [InlineData("from 15 to 1000", "--fps", "-60")]
    [InlineData("needs a value", "--record")]
    [InlineData("needs a value", "--replay", "--headless")]
    [InlineData("cannot be used with --scene", "--replay", "r.jsonl", "--seed", "3")]
    [InlineData("cannot be used with --scene", "--scene", "demo", "--replay", "r.jsonl")]
    [InlineData("cannot be used with --scene", "--replay", "r.jsonl", "--record", "s.jsonl")]
    [InlineData("needs a value", "--fps")]
    [InlineData("from 0 to 6", "--car", "7")]
    [InlineData("from 0 to 6", "--car", "-1")]
    [InlineData("from 0 to 6", "--car", "two")]
    public void Bad_values_are_refused_with_a_reason(string reason, params string[] args)
    {
        // Both halves matter: null keeps the caller from starting with half-read options, and the
        // text tells the user why.
        Assert.Null(ProgramOptions.Parse(args, out var error));
        Assert.Contains(reason, error);
    }
}
