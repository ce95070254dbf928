/*
 * Exercises the HUD and menu buttons inside a running level, pressing them through the host's tap
 * input so that placement, colliders and handlers are covered together. Start gives a test its
 * host and a recorder for analytics events; Hud.Place or a hand-built object supplies the button,
 * and TapOn presses it. The outcome is read from the recorder, from Prefs, from the loaded scene
 * or from the objects that changed. Settings such as the music, vibration and swipe modes are
 * static, so the tests look at both the live value and the stored one.
 */
using FourLanes.Engine.Audio;

namespace FourLanes.Game.Tests.Ui;

public class TouchButtonTests
{
    /// <summary>
    /// The recorder is installed after the run has started, so events sent during start-up are not
    /// in its list. Raising Inicialized matters because UiEvent drops events without it. The caller
    /// owns the host and must dispose it.
    /// </summary>
    static (HeadlessHost Host, RecordingAnalytics Analytics) Start()
    {
        var host = RunHost.Start();
        var analytics = RecordingAnalytics.Install();
        SWRVE_EventsManager.Inicialized = true;
        return (host, analytics);
    }

    /// <summary>
    /// The tap lands on the pixel where the button is drawn, so a button that is covered or off
    /// screen would fail here. The frames after it give the press time to take effect.
    /// </summary>
    static void TapOn(HeadlessHost host, Component button)
    {
        host.Tap(Hud.PixelOf(button.SceneObject));
        host.RunFrames(2);
    }

    /// <summary>
    /// The name is ui.gameplay, then endless if the mode is asked for, the prefixes, the given name
    /// and the suffix in lower case, joined by dots. True with "a,b" and Clicked gives
    /// ui.gameplay.endless.a.b.clicked. With neither a prefix nor a name, no event is sent,
    /// whatever the suffix.
    /// </summary>
    [Theory]
    [InlineData(true, "a,b", "", SWRVE_EventsManager.UiInterfaceSufix.Clicked, "ui.gameplay.endless.a.b.clicked")]
    [InlineData(false, "menu", "leaderboards.speed", SWRVE_EventsManager.UiInterfaceSufix.Clicked, "ui.gameplay.menu.leaderboards.speed.clicked")]
    [InlineData(false, "", "named", SWRVE_EventsManager.UiInterfaceSufix.Enter, "ui.gameplay.named.enter")]
    [InlineData(true, "", "named", SWRVE_EventsManager.UiInterfaceSufix.Unlocked, "ui.gameplay.endless.named.unlocked")]
    [InlineData(false, "shop", "", SWRVE_EventsManager.UiInterfaceSufix.Exit, "ui.gameplay.shop.exit")]
    [InlineData(false, "", "", SWRVE_EventsManager.UiInterfaceSufix.Clicked, "")]
    public void A_reporting_button_names_its_event_from_its_data(bool withMode, string prefix, string named,
        SWRVE_EventsManager.UiInterfaceSufix sufix, string expected)
    {
        var (host, analytics) = Start();
        using var _ = host;
        var button = Hud.Place<MenuButtonSWRVE>("Report", new Vector2(0, 0.1f));
        button.ExtraGameModeSpecifed = withMode;
        // Splitting an empty string gives one empty entry rather than none, so the empty list is
        // made explicitly.
        button.PrefixArray = prefix.Length == 0 ? new() : prefix.Split(',').ToList();
        button.SWRVE_NamedEvent = named;
        button.UIEventSufix = sufix;
        host.RunFrames(2);
        TapOn(host, button);
        // Joining the events means an unwanted second one would also break the comparison.
        Assert.Equal(expected, string.Join(" ", analytics.Events));
    }

    [Fact]
    public void A_set_payload_wins_and_additional_events_follow_in_order()
    {
        var (host, analytics) = Start();
        using var _ = host;
        var button = Hud.Place<MenuButtonSWRVE>("Report", new Vector2(0, 0.1f));
        button.PrefixArray = new() { "p" };
        button.customizedPayload.list_of_payloads.Add(PayloadsType.CURRENT_LEVEL);
        // This ready-made payload replaces the one the button would assemble from CURRENT_LEVEL,
        // so the first recorded payload holds k alone.
        button.pure_payload = new() { ["k"] = "v" };
        var payloadless = new AdditionalSwrveEvent { PrefixArray = new() { "x" }, UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Enter };
        // With no prefix and no name this one sends nothing, which is why withPayload is third in
        // the recorded list and not fourth.
        var empty = new AdditionalSwrveEvent();
        var withPayload = new AdditionalSwrveEvent { ExtraGameModeSpecifed = true, PrefixArray = new() { "y", "z" } };
        withPayload.customizedPayload.list_of_payloads.AddRange(new[] { PayloadsType.CURRENT_LEVEL, PayloadsType.RETURNING_USER });
        button.AdditionalSwrveEvents = new[] { payloadless, empty, withPayload };
        host.RunFrames(2);
        TapOn(host, button);
        // The button itself was given no suffix, and its event ends in enter, so that is the
        // default.
        Assert.Equal(new[] { "ui.gameplay.p.enter", "ui.gameplay.x.enter", "ui.gameplay.endless.y.z.enter" }, analytics.Events);
        Assert.Equal(new Dictionary<string, string> { ["k"] = "v" }, analytics.Payloads[0]);
        // An additional event without payload types is still sent, with null as its payload rather
        // than an empty dictionary.
        Assert.Null(analytics.Payloads[1]);
        Assert.Equal(new Dictionary<string, string> { ["mode"] = "endless", ["returning_user"] = "False" }, analytics.Payloads[2]);
    }

    [Fact]
    public void Interface_events_wait_for_the_client_but_payload_events_do_not()
    {
        var (host, analytics) = Start();
        using var _ = host;
        SWRVE_EventsManager.Inicialized = false;
        // This event is lost, not queued: it does not appear after the flag is raised. The payload
        // event on the next line goes out regardless of the flag.
        SWRVE_EventsManager.UiEvent("a.clicked");
        SWRVE_EventsManager.UiEventWithPayload(PayloadsAssembler.SimplePayload("k", "v"), "b.clicked");
        SWRVE_EventsManager.Inicialized = true;
        // An empty name sends nothing even when the client is ready.
        SWRVE_EventsManager.UiEvent("");
        SWRVE_EventsManager.UiEvent("c.clicked");
        Assert.Equal(new[] { "ui.gameplay.b.clicked", "ui.gameplay.c.clicked" }, analytics.Events);
    }

    [Fact]
    public void The_highlight_is_hidden_at_first_and_shown_only_when_allowed()
    {
        var (host, _) = Start();
        using var h = host;
        var button = Hud.Place<ProbeButton>("Probe", new Vector2(0, 0.1f));
        var overlay = new SceneObject("Overlay", button.Transform).AddComponent<MeshRenderer>();
        button.activeMesh = overlay;
        host.RunFrames(1);
        Assert.False(overlay.Enabled);
        button.Mark();
        Assert.True(overlay.Enabled && button.Marked);
        button.Unmark();
        // With mark off, Mark does nothing at all: neither the overlay nor the Marked state
        // changes.
        button.mark = false;
        button.Mark();
        Assert.False(overlay.Enabled || button.Marked);
    }

    [Fact]
    public void A_multiple_button_presses_each_of_its_buttons_even_locked_ones()
    {
        var (host, _) = Start();
        using var h = host;
        // A and B stand well to the side of Fan, so the tap cannot hit them and their touches must
        // come from Fan's handler.
        var a = Hud.Place<ProbeButton>("A", new Vector2(0.4f, 0.3f));
        var b = Hud.Place<ProbeButton>("B", new Vector2(0.4f, 0.1f));
        // The lock does not hold back a press passed on by Fan, so B counts one touch just like A.
        b.Locked = true;
        var fan = Hud.Place<MultipleButton>("Fan", new Vector2(0, 0.1f));
        fan.buttons = new MenuButton[] { a, b };
        host.RunFrames(2);
        TapOn(host, fan);
        Assert.Equal((1, 1), (a.Touches, b.Touches));
    }

    [Fact]
    public void Show_other_menu_swaps_the_two_menus()
    {
        var (host, _) = Start();
        using var h = host;
        var current = new SceneObject("Current");
        // Starts hidden while Current is visible, so both halves of the swap have something to
        // change.
        var other = SceneObject.CreateInactive("Other");
        var button = Hud.Place<ShowOtherMenu>("Show", new Vector2(0, 0.1f));
        button.OtherMenu = other;
        button.Parent = current;
        host.RunFrames(2);
        TapOn(host, button);
        Assert.True(other.ActiveSelf);
        Assert.False(current.ActiveSelf);
    }

    /// <summary>
    /// Only the row with exit set and resume clear reaches the main menu. With both set, resuming
    /// wins and the level stays loaded.
    /// </summary>
    [Theory]
    [InlineData(true, true, "level_fast_road")]   // resuming wins over leaving
    [InlineData(false, true, "main_menu")]
    [InlineData(false, false, "level_fast_road")]
    public void Back_leaves_the_level_only_when_it_is_an_exit_and_not_a_resume(bool backToGame, bool exit, string scene)
    {
        var (host, _) = Start();
        using var h = host;
        // Built inactive so that the flags and the label are in place when the button wakes.
        var o = SceneObject.CreateInactive("Back", Hud.Root.Transform);
        o.Layer = GameLayers.Hud;
        o.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        o.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.1f, 0.05f);
        var label = new SceneObject("Label", o.Transform).AddComponent<TextMesh>();
        label.Text = "Back";
        var button = o.AddComponent<BackButton>();
        button.backToGame = backToGame;
        button.isExitFromGame = exit;
        button.btnText = label;
        o.SetActive(true);
        // No frame has run yet, so the label is rewritten during activation itself. Setting
        // isExitFromGame later would come too late for this text.
        Assert.Equal(exit ? "Exit" : "Back", label.Text);
        host.RunFrames(2);
        TapOn(host, button);
        // Extra frames for the scene change, so that a wrongly started load would show up in the
        // rows that expect to stay.
        host.RunFrames(2);
        Assert.Equal(scene, SceneLoader.Active.Name);
    }

    /// <summary>
    /// The second value is the upper V edge of the half in use: on runs from 0.5 down to 0, off
    /// from 1 down to 0.5.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void A_switch_shows_on_in_the_lower_and_off_in_the_upper_half_of_its_texture(bool status, float top)
    {
        var (host, _) = Start();
        using var h = host;
        var button = Hud.Place<ButtonSwitcher>("Switch", new Vector2(0, 0.1f));
        button.SceneObject.AddComponent<MeshRenderer>();
        button.Change(status);
        var mesh = button.GetComponent<MeshRenderer>()!.Mesh!;
        // The quad is two units wide and one high. Its corners run top left, top right, bottom
        // right, bottom left, and the texture coordinates below follow the same order, so the two
        // lists must change together.
        Assert.Equal(new[] { new Vector3(-1, 0.5f, 0), new Vector3(1, 0.5f, 0), new Vector3(1, -0.5f, 0), new Vector3(-1, -0.5f, 0) }, mesh.Vertices);
        Assert.Equal(new[] { 0, 1, 2, 2, 3, 0 }, mesh.Triangles);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitZ, n));
        Assert.Equal(new[] { new Vector2(0, top), new Vector2(1, top), new Vector2(1, top - 0.5f), new Vector2(0, top - 0.5f) }, mesh.Uvs);
    }

    [Fact]
    public void Tapping_the_music_switch_twice_restores_it_and_stores_each_state()
    {
        var (host, analytics) = Start();
        using var h = host;
        var button = Hud.Place<ButtonSwitcher>("Music", new Vector2(0, 0.1f), fill: b =>
        {
            b.SceneObject.AddComponent<MeshRenderer>();
            b.SceneObject.AddComponent<MusicONOFF>().button = b;
        });
        // A separate music player, there to show that the switch reaches playing sources and not
        // just its own picture.
        var player = new SceneObject("LevelMusic");
        var source = player.AddComponent<AudioSource>();
        player.AddComponent<MusicInLevel>();
        host.RunFrames(2);
        Assert.True(MusicONOFF.music);
        Assert.True(source.Enabled && !source.Mute);

        TapOn(host, button);
        Assert.False(MusicONOFF.music);
        // The default of -1 tells a stored 0 apart from a value that was never written.
        Assert.Equal(0, Prefs.GetInt("music", -1));
        Assert.False(source.Enabled);
        Assert.True(source.Mute);
        // The first corner's V of 1 is the off picture; the on picture would give 0.5.
        Assert.Equal(new Vector2(0, 1), button.GetComponent<MeshRenderer>()!.Mesh!.Uvs[0]);

        TapOn(host, button);
        Assert.True(MusicONOFF.music);
        Assert.Equal(1, Prefs.GetInt("music", -1));
        Assert.True(source.Enabled && !source.Mute);
        Assert.Equal(new[] { "ui.music.turn_off", "ui.music.turn_on" }, analytics.Events);
    }

    [Fact]
    public void Main_menu_music_stays_off_in_a_level()
    {
        var (host, _) = Start();
        using var h = host;
        var player = SceneObject.CreateInactive("MenuMusic");
        var source = player.AddComponent<AudioSource>();
        // Set before the object is activated, so the component wakes already knowing that it
        // belongs to the menu.
        player.AddComponent<MusicInLevel>().level = false;
        player.SetActive(true);
        host.RunFrames(1);
        // The source is disabled because the scene is a level, but not muted because music is
        // switched on: the two flags answer different questions.
        Assert.False(source.Enabled);
        Assert.False(source.Mute);
    }

    [Fact]
    public void The_vibration_switch_flips_and_saves_the_setting()
    {
        var (host, analytics) = Start();
        using var h = host;
        var button = Hud.Place<ButtonSwitcher>("Vibration", new Vector2(0, 0.1f), fill: b =>
        {
            b.SceneObject.AddComponent<MeshRenderer>();
            b.SceneObject.AddComponent<VibrationsOnOf>().button = b;
        });
        host.RunFrames(2);
        // The starting value is read rather than assumed, and the expectations follow from it: if
        // it was on, a tap must store 0 and report turn_off.
        bool before = GameSettings.vibration;
        TapOn(host, button);
        Assert.Equal(!before, GameSettings.vibration);
        Assert.Equal(before ? 0 : 1, Prefs.GetInt("vibration", -1));
        Assert.Equal(new[] { "ui.vibration." + (before ? "turn_off" : "turn_on") }, analytics.Events);
    }

    [Fact]
    public void The_controls_button_switches_the_mode_for_the_next_level()
    {
        var (host, analytics) = Start();
        using var h = host;
        // 0 means steering by buttons and 1 by swipe; the rest of the test relies on starting from
        // 0.
        Assert.Equal(0, GameSettings.swipe);
        var o = SceneObject.CreateInactive("Controls", Hud.Root.Transform);
        o.Layer = GameLayers.Hud;
        o.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        o.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.1f, 0.05f);
        var info = new SceneObject("Info", o.Transform).AddComponent<TextMesh>();
        o.AddComponent<Controls>().info = info;
        o.SetActive(true);
        host.RunFrames(2);
        Assert.Equal("CONTROLS:   BUTTONS", info.Text);

        TapOn(host, o.GetComponent<Controls>()!);
        Assert.Equal("CONTROLS:   SWIPE", info.Text);
        Assert.Equal(1, Prefs.GetInt("swipe", -1));
        Assert.Equal(new[] { "ui.swipe.turn_on" }, analytics.Events);
        // This level keeps its mode; the next one steers by swipe.
        Assert.True(Hud.Control(ButtonControlType.LEFT).SceneObject.ActiveSelf);
        // The mode is picked up when a level loads, so loading the same level again is enough to
        // hide the left button and turn on swipe steering.
        host.Load("level_fast_road");
        host.RunFrames(2);
        Assert.False(Hud.Control(ButtonControlType.LEFT).SceneObject.ActiveSelf);
        Assert.True(ControllerManager.instance!.swipe);
    }
}
