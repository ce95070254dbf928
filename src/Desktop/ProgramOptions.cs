/*
 * Turns the command line into one immutable record of settings, or into an error text when the
 * arguments cannot be used. Parse walks the arguments once, starting from a record of defaults and
 * replacing it with a changed copy for each option; TakeValue fetches the values and moves the
 * shared index on. Checks of a single value happen inside the loop, while checks between options
 * wait until all arguments are read, so the order on the command line does not affect them.
 * WithoutReplayOptions works on the raw arguments instead, and relies on the same pairing of
 * option and value that TakeValue enforces.
 */
using System.Globalization;
using FourLanes.Game.DevTools;

namespace FourLanes.Desktop;

/// <summary>The command line, parsed. <see cref="Parse"/> gives an error text instead of throwing.</summary>
public sealed record ProgramOptions
{
    /// <summary>
    /// This is a constant without interpolation, so its numbers are typed by hand. A change to the
    /// frame rate limits, the default window size, the default frame rate or the number of garage
    /// cars has to be repeated here, as does a new case in Parse.
    /// </summary>
    public const string Usage = """
        Usage: FourLanes.Desktop [options]
          --scene NAME        start in this scene (default: the game's start scene)
          --level MODE:N      start level N of MODE (career or endless, N from 1) at once,
                              even while it is locked (a development option)
          --data-dir DIR      keep the save and other files in DIR
          --seed N            seed of the random source (an integer)
          --frames N          quit after N frames (N > 0)
          --screenshot FILE   write the last drawn frame to FILE (PNG); needs a window
          --window WxH        open the window at W by H pixels (default: the size it had last
                              time, else 1280x720)
          --fullscreen        open full screen (F11 toggles it while playing)
          --mute              no sound (the game's volume at 0)
          --vsync on|off      wait for the display's refresh (default off)
          --fps N             frames drawn a second, 15 to 1000 (default 60); the game itself
                              always steps 60 times a second, a higher rate only draws more often
          --headless          run without a window, on a virtual clock
          --autopilot         let the development driver play (prints a run summary at the end)
          --seconds N         quit after N seconds of game time (N > 0)
          --audio-out FILE    also record the game's whole mix to FILE (16-bit WAV), headless too
          --no-analytics      report nothing to analytics (analytics.jsonl stays as it is)
          --ads-no-fill       every advert load fails with "No fill", so no advert is shown
          --car N             make garage car N (0 to 6) the stored car before starting
          --record FILE       write the run's seed, options, save and every input event to FILE
                              (JSON lines), to play it back with --replay
          --replay FILE       play a recorded run back (in the window, or with --headless) and
                              print its run summary; the file sets the scene, seed and car
          --menu-view NAME    start in the main menu at the screen NAME (main_menu, endless_levels,
                              career, garage, stores, booster_packs, mystery_box, abilities,
                              settings, achievements, plates, secret_items, records); no entry notices
          --debug             developer mode: the reset button, secret-item switches and
                              debug lines show in the menu
          --help              show this text
        """;

    public string? Scene { get; init; }
    public LevelChoice? Level { get; init; }
    public string? DataDirectory { get; init; }
    /// <summary>
    /// Since 1 is also a value the user may type, this property alone cannot tell "--seed 1" from
    /// no seed at all; RunChosen carries that difference.
    /// </summary>
    public int Seed { get; init; } = 1;
    /// <summary>
    /// 0 means that no frame limit was given. Parse refuses 0 from the user, so the two cannot be
    /// confused.
    /// </summary>
    public long Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    public bool Autopilot { get; init; }
    public bool Debug { get; init; }
    /// <summary>
    /// As with Frames, 0 stands for "not given", because Parse only accepts values above 0.
    /// </summary>
    public double Seconds { get; init; }
    /// <summary>
    /// The default size is also a legal argument, so code that must know whether the user asked for
    /// it has to read WindowSizeGiven rather than compare with 1280 and 720.
    /// </summary>
    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;
    public bool Help { get; init; }
    public string? AudioOutPath { get; init; }
    public bool NoAnalytics { get; init; }
    public bool AdsNoFill { get; init; }
    /// <summary>Whether --window gave the size (it then wins over the size kept in the save).</summary>
    public bool WindowSizeGiven { get; init; }
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    public bool VSync { get; init; }
    public int FramesPerSecond { get; init; } = 60;
    /// <summary>Where --record writes the run's replay; null records nothing to a file.</summary>
    public string? RecordPath { get; init; }
    /// <summary>The replay --replay plays back; null plays the game.</summary>
    public string? ReplayPath { get; init; }
    /// <summary>Whether --scene, --seed, --car or --menu-view were given (a replay sets them itself).</summary>
    public bool RunChosen { get; init; }

    /// <summary>
    /// Both ends are allowed. Parse uses these constants for the check and for its error text, so
    /// those two stay in step.
    /// </summary>
    public const int MinFramesPerSecond = 15, MaxFramesPerSecond = 1000;

    /// <summary>The garage car to store as the current one; null leaves the save alone.</summary>
    public int? Car { get; init; }

    /// <summary>Garage cars, for checking <c>--car</c>.</summary>
    public static int CarCount => FourLanes.Game.Templates.CarTemplates.Garage.Length;
    public string? MenuView { get; init; }

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static ProgramOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        // Each "with" below makes a copy and leaves the earlier record unchanged. When an option
        // is repeated, the later value replaces the earlier one: "--fps 30 --fps 90" ends at 90.
        var options = new ProgramOptions();
        // The flag cases never touch the error, so it needs this starting value. Callers tell
        // failure by the null result.
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help":
                case "-h":
                    // Help is only noted here and the loop goes on, so "--help --fps 5" still ends
                    // in the frame rate error instead of a record with Help set.
                    options = options with { Help = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--ads-no-fill":
                    options = options with { AdsNoFill = true };
                    break;
                case "--no-analytics":
                    options = options with { NoAnalytics = true };
                    break;
                case "--autopilot":
                    options = options with { Autopilot = true };
                    break;
                case "--debug":
                    options = options with { Debug = true };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--mute":
                    options = options with { Mute = true };
                    break;
                case "--vsync":
                    // TakeValue moves i onto the value, and the loop's own i++ then steps past it.
                    // Without the ref, the value would be read again as an option and fail as
                    // unknown.
                    if (!TakeValue(args, ref i, arg, out var vsyncText, out error)) return null;
                    // The comparison is exact, so "ON" or "true" is refused.
                    if (vsyncText != "on" && vsyncText != "off")
                    {
                        error = "--vsync needs on or off, not \"" + vsyncText + "\".";
                        return null;
                    }
                    options = options with { VSync = vsyncText == "on" };
                    break;
                case "--fps":
                    if (!TakeValue(args, ref i, arg, out var fpsText, out error)) return null;
                    // NumberStyles.None takes digits only: "60" passes, while "+60", " 60" and
                    // "59.9" fail. A number too large for an int makes TryParse return false, so
                    // it gets the same message as one out of range.
                    if (!int.TryParse(fpsText, NumberStyles.None, CultureInfo.InvariantCulture, out int fps)
                        || fps < MinFramesPerSecond || fps > MaxFramesPerSecond)
                    {
                        error = "--fps needs a whole number from " + MinFramesPerSecond + " to " + MaxFramesPerSecond + ", not \"" + fpsText + "\".";
                        return null;
                    }
                    options = options with { FramesPerSecond = fps };
                    break;
                case "--seconds":
                    if (!TakeValue(args, ref i, arg, out var secondsText, out error)) return null;
                    // The invariant culture makes the point the decimal sign on every machine:
                    // "1.5" and "1e3" parse, "1,5" does not. Writing !(seconds > 0) instead of
                    // seconds <= 0 also rejects NaN, which parses as a double but fails every
                    // comparison. Infinity is above 0, so it needs its own test.
                    if (!double.TryParse(secondsText, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
                        || !(seconds > 0) || double.IsInfinity(seconds))
                    {
                        error = "--seconds needs a number of seconds above 0, not \"" + secondsText + "\".";
                        return null;
                    }
                    options = options with { Seconds = seconds };
                    break;
                case "--record":
                    if (!TakeValue(args, ref i, arg, out var recordFile, out error)) return null;
                    options = options with { RecordPath = recordFile };
                    break;
                case "--replay":
                    if (!TakeValue(args, ref i, arg, out var replayFile, out error)) return null;
                    options = options with { ReplayPath = replayFile };
                    break;
                case "--scene":
                    if (!TakeValue(args, ref i, arg, out var scene, out error)) return null;
                    options = options with { Scene = scene, RunChosen = true };
                    break;
                case "--level":
                    if (!TakeValue(args, ref i, arg, out var levelText, out error)) return null;
                    // LevelChoice.Parse fills in the error itself, so a null result is passed
                    // straight on without a message being built here.
                    var level = LevelChoice.Parse(levelText, out error);
                    if (level == null) return null;
                    options = options with { Level = level };
                    break;
                case "--menu-view":
                    if (!TakeValue(args, ref i, arg, out var view, out error)) return null;
                    // A negative id marks a name the menu does not know. The message lists the
                    // names from the scene's own KnownViews, so it needs no edit when a view is
                    // added.
                    if (FourLanes.Game.Scenes.MainMenuScene.ViewId(view) < 0)
                    {
                        error = "--menu-view needs one of " + string.Join(", ", FourLanes.Game.Scenes.MainMenuScene.KnownViews()) + ", not \"" + view + "\".";
                        return null;
                    }
                    options = options with { MenuView = view, RunChosen = true };
                    break;
                case "--data-dir":
                    if (!TakeValue(args, ref i, arg, out var dir, out error)) return null;
                    options = options with { DataDirectory = dir };
                    break;
                case "--screenshot":
                    if (!TakeValue(args, ref i, arg, out var file, out error)) return null;
                    options = options with { ScreenshotPath = file };
                    break;
                case "--audio-out":
                    if (!TakeValue(args, ref i, arg, out var audioFile, out error)) return null;
                    options = options with { AudioOutPath = audioFile };
                    break;
                case "--window":
                    if (!TakeValue(args, ref i, arg, out var sizeText, out error)) return null;
                    if (!TryParseSize(sizeText, out int width, out int height))
                    {
                        error = "--window needs a size such as 1024x768, each side from " + MinWindowSide + " to " + MaxWindowSide + ", not \"" + sizeText + "\".";
                        return null;
                    }
                    // The flag is set together with the two sides, so "--window 1280x720" still
                    // counts as a chosen size although it equals the defaults.
                    options = options with { WindowWidth = width, WindowHeight = height, WindowSizeGiven = true };
                    break;
                case "--seed":
                    if (!TakeValue(args, ref i, arg, out var seedText, out error)) return null;
                    // NumberStyles.Integer allows a leading sign, so "--seed -5" works; TakeValue
                    // lets it through because it refuses only values that start with two dashes.
                    if (!int.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                    {
                        error = "--seed needs an integer, not \"" + seedText + "\".";
                        return null;
                    }
                    options = options with { Seed = seed, RunChosen = true };
                    break;
                case "--car":
                    if (!TakeValue(args, ref i, arg, out var carText, out error)) return null;
                    // The upper limit comes from the length of the garage array, so valid numbers
                    // run from 0 to CarCount - 1 and follow the array when it grows.
                    if (!int.TryParse(carText, NumberStyles.None, CultureInfo.InvariantCulture, out int car) || car < 0 || car >= CarCount)
                    {
                        error = "--car needs a garage car from 0 to " + (CarCount - 1) + ", not \"" + carText + "\".";
                        return null;
                    }
                    options = options with { Car = car, RunChosen = true };
                    break;
                case "--frames":
                    if (!TakeValue(args, ref i, arg, out var framesText, out error)) return null;
                    // Parsed as a long, so counts beyond the int range are accepted. Digits only,
                    // and 0 is refused because it means "no limit" in Frames.
                    if (!long.TryParse(framesText, NumberStyles.None, CultureInfo.InvariantCulture, out long frames) || frames <= 0)
                    {
                        error = "--frames needs a whole number above 0, not \"" + framesText + "\".";
                        return null;
                    }
                    options = options with { Frames = frames };
                    break;
                // Options match only as whole, case-sensitive arguments, so "--fps=60", "--Mute"
                // and a stray word without dashes all end here.
                default:
                    error = "Unknown option \"" + arg + "\".";
                    return null;
            }
        }
        if (options.Level != null && (options.Scene != null || options.MenuView != null))
        {
            error = "--level, --scene and --menu-view each choose where to start; use one of them.";
            return null;
        }
        // The one scene allowed beside --menu-view is the main menu itself, since both then name
        // the same starting place.
        if (options.MenuView != null && options.Scene != null && options.Scene != FourLanes.Game.State.LevelsManager.MainMenuName)
        {
            error = "--menu-view starts in the main menu; it cannot be used with --scene " + options.Scene + ".";
            return null;
        }
        if (options.Headless && options.ScreenshotPath != null)
        {
            error = "--screenshot needs a window; it cannot be used with --headless.";
            return null;
        }
        // RunChosen is tested rather than the values, so "--replay FILE --seed 1" is refused even
        // though 1 is the default seed. Options such as --headless and --mute do not set it and
        // may go with a replay.
        if (options.ReplayPath != null && (options.RunChosen || options.Autopilot || options.RecordPath != null))
        {
            error = "--replay plays the run its file names: it cannot be used with --scene, --seed, --car, --menu-view, --autopilot or --record.";
            return null;
        }
        return options;
    }

    /// <summary>The arguments without the ones that only say where replays go or come from (what a replay keeps of a run).</summary>
    public static List<string> WithoutReplayOptions(IReadOnlyList<string> args)
    {
        var kept = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            // The extra i++ skips the option's value as well: "--seed 5 --record out --mute"
            // becomes "--seed 5 --mute". This expects arguments that Parse has accepted, where
            // each of these options has a value and no other option's value can be "--record" or
            // "--replay", because TakeValue refuses values starting with two dashes.
            if (args[i] is "--record" or "--replay") { i++; continue; }
            kept.Add(args[i]);
        }
        return kept;
    }

    /// <summary>
    /// Limits for each side of the window in pixels, both ends included; the check in TryParseSize
    /// and the error text in Parse share them.
    /// </summary>
    public const int MinWindowSide = 160, MaxWindowSide = 8192;

    /// <summary>
    /// The sizes are only meaningful when this returns true: "1024xabc" returns false but leaves
    /// width at 1024.
    /// </summary>
    static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOf('x');
        // This covers a missing "x" (-1) and an empty width (0), as in "x768". The search is
        // case-sensitive, so "1024X768" also stops here.
        if (x <= 0) return false;
        // For "1024x768" the split is at index 4, giving "1024" and "768". Digits-only parsing
        // refuses an empty height as well as a second "x", since "1024x768x2" leaves "768x2" for
        // the height.
        return int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width >= MinWindowSide && width <= MaxWindowSide && height >= MinWindowSide && height <= MaxWindowSide;
    }

    /// <summary>
    /// On entry i must point at the option; on success it points at the value, and on failure it
    /// has not moved.
    /// </summary>
    static bool TakeValue(IReadOnlyList<string> args, ref int i, string name, out string value, out string error)
    {
        // A following option is not taken as a value, so "--scene --mute" reports that --scene
        // needs a value instead of starting a scene called "--mute". The count is tested first,
        // which keeps args[i + 1] within the list.
        if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            error = name + " needs a value.";
            return false;
        }
        value = args[++i];
        error = "";
        return true;
    }
}
