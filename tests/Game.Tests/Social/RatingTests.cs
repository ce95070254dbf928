/*
 * Tests the rate window: lighting the stars, submitting, leaving for later, and a rating listener
 * that does not react to menu events. RateWindow starts a run, prepares the settings and opens the
 * window, and the tests then tap its parts and read the stored flag, the opened addresses and the
 * recorded events.
 */
using FourLanes.Game.Social;

namespace FourLanes.Game.Tests.Social;

public sealed class RatingTests
{
    const string StorePage = "https://store.example/app?id=fourlanes";

    static GuiManager Gui => GuiManager.instance!;

    /// <summary>A run with the rate window open (debug mode offers it at once).</summary>
    static HeadlessHost RateWindow(out RecordingAnalytics analytics, bool store = true)
    {
        var host = RunHost.Start();
        if (store) ServicesJson.Write("{\"storePage\":\"" + StorePage + "\"}");
        analytics = RecordingAnalytics.Install();
        SWRVE_EventsManager.Inicialized = true;
        new SceneObject("Debug").AddComponent<DebugManager>().debug_mode = true;
        SystemInfo.systemMemorySize = 4096;
        // Stored as rated before the window opens, so that a 0 read afterwards must have been
        // written by showing it.
        Prefs.SetInt(submitRatings.RatedKey, 1);
        Gui.ShowRateMe();
        host.RunFrames(1);
        Assert.Equal("RateMe", Gui.OpenWindowName);
        return host;
    }

    static HeadlessDeviceServices Device(HeadlessHost host) => (HeadlessDeviceServices)host.Runtime.Device;

    static SceneObject Part(string path) => Gui.rateMe!.Transform.Find(path)!.SceneObject;

    /// <summary>
    /// Draws the five stars as text by comparing each star's material with the lit one: after a tap
    /// on the second star it gives "**...".
    /// </summary>
    static string Lit() =>
        string.Concat(Enumerable.Range(1, 5).Select(i => Part("Star" + i + "/Scale/Star").GetComponent<MeshRenderer>()!.SharedMaterial == FourLanes.Game.Art.ArtMaterials.HudStarLit ? "*" : "."));

    /// <summary>
    /// Up to three stars send one event, four or five send another. Submitting with no star tapped
    /// is accepted and counts among the low ratings.
    /// </summary>
    [Theory]
    [InlineData(0, ".....", "ui.gameplay.ui.gameplay.Rated3StarsOrLess.clicked")]
    [InlineData(1, "*....", "ui.gameplay.ui.gameplay.Rated3StarsOrLess.clicked")]
    [InlineData(3, "***..", "ui.gameplay.ui.gameplay.Rated3StarsOrLess.clicked")]
    [InlineData(4, "****.", "ui.gameplay.SubmittedFeedBack.clicked")]
    [InlineData(5, "*****", "ui.gameplay.SubmittedFeedBack.clicked")]
    public void Stars_light_up_to_the_tapped_one_and_submit_stores_the_rating_and_opens_the_store(int stars, string lit, string sent)
    {
        using var host = RateWindow(out var analytics);
        // Showing the window counts the game as not rated again.
        Assert.Equal(0, Prefs.GetInt(submitRatings.RatedKey, -1));
        if (stars > 0) Tap(host, Part("Star" + stars));
        Assert.Equal(lit, Lit());
        // Drops the events from opening the window and tapping stars, so that the submit must send
        // exactly one.
        analytics.Clear();
        Tap(host, Part("SUBMIT"));
        Assert.Equal(1, Prefs.GetInt(submitRatings.RatedKey));
        Assert.Equal(new[] { StorePage }, Device(host).OpenedUrls);
        Assert.Equal(new[] { sent }, analytics.Events);
    }

    [Fact]
    public void A_lower_star_after_a_higher_one_darkens_the_rest()
    {
        using var host = RateWindow(out _);
        Tap(host, Part("Star5"));
        Tap(host, Part("Star2"));
        Assert.Equal("**...", Lit());
    }

    /// <summary>
    /// Uses two separate runs, as each button ends the use of its window.
    /// </summary>
    [Fact]
    public void Later_loads_the_menu_and_stores_nothing_and_without_a_store_page_submit_opens_nothing()
    {
        using (var host = RateWindow(out _))
        {
            Tap(host, Part("LATER"));
            // Gives the menu time to load before the active scene is checked.
            host.RunRealSeconds(0.5f);
            Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
            // The default of -1 tells a stored 0 from a key that is missing.
            Assert.Equal(0, Prefs.GetInt(submitRatings.RatedKey, -1));
            Assert.Empty(Device(host).OpenedUrls);
        }
        using (var host = RateWindow(out _, store: false))
        {
            Tap(host, Part("SUBMIT"));
            Assert.Equal(1, Prefs.GetInt(submitRatings.RatedKey));
            Assert.Empty(Device(host).OpenedUrls);
        }
    }

    /// <summary>
    /// Sends the event first and expects no change, then calls the listener directly and sees it
    /// hide its object. The second half matters: it shows the listener would have acted if the
    /// event had reached it.
    /// </summary>
    [Fact]
    public void The_rating_listener_never_registers()
    {
        using var host = RunHost.Start();
        var holder = new SceneObject("Rating");
        var listener = holder.AddComponent<RatingListener>();
        host.RunFrames(2);
        Keys.keysCount = 0;
        _Menu_LeveL_EventDispatcher.UpdateHandlers(MenuLeveLEventHandlerType.HEALTH);
        Assert.True(holder.ActiveSelf);
        listener.OnUpdate();
        Assert.False(holder.ActiveSelf);
    }

    static void Tap(HeadlessHost host, SceneObject target) => WindowTap.TapOn(host, target);
}
