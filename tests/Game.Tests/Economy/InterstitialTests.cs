/*
 * Drives adverts on the offline ads service inside a headless game and checks what the player sees
 * and what stands still. A test starts a host, lets real seconds pass so that loads and countdowns
 * run out, then reads the advert panel, the banner flag, the clocks and the open window. Those are
 * reached through static members, so a host has to be running before anything is read, and it is
 * disposed when the test ends. The remove-ads tests set the stored flag in three ways: before
 * start-up, by a direct call and through the store.
 */
using FourLanes.Game.Economy;
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Economy;

/// <summary>Interstitials and the banner on the offline ads service: the game stands still under a full-window advert.</summary>
public class InterstitialTests
{
    static GuiManager Gui => GuiManager.instance!;

    [Fact]
    public void An_interstitial_asked_for_before_it_has_loaded_shows_nothing_and_starts_a_load()
    {
        using var log = new LogLines();
        using var host = RunHost.Start(before: () => Adverts.Offline());
        // Half a second is shorter than a load, so the request below comes too early on purpose.
        host.RunRealSeconds(0.5f);

        Ads.ShowInterstitial();
        host.RunFrames(2);

        Assert.False(Adverts.Panel.IsPlaying);
        Assert.Contains(AdsClient.InterstitialNotReady, log.Lines);
        // The new load takes its full second.
        host.RunRealSeconds(0.8f);
        // About 1.3 seconds have passed since start-up, longer than one load. Nothing showing here
        // means the failed request began a fresh load whose second is not over yet.
        Ads.ShowInterstitial();
        Assert.False(Adverts.Panel.IsPlaying);
        // 1.1 seconds covers a whole load even when counted from the second request, so the third
        // one must show.
        host.RunRealSeconds(1.1f);
        Ads.ShowInterstitial();
        Assert.True(Adverts.Panel.IsPlaying);
    }

    [Fact]
    public void The_pause_button_s_advert_counts_down_then_closes_to_the_still_paused_game()
    {
        using var host = Adverts.Run();
        var pause = SceneObject.Find(ControlButtons.PauseName)!;
        WindowTap.TapOn(host, pause);
        Assert.Equal("PauseMenu", Gui.OpenWindowName);
        Assert.True(Adverts.Panel.IsPlaying);
        Assert.Equal(AdKind.Interstitial, Adverts.Panel.PlayingKind);

        // No CLOSE until the countdown ends; the tap reaches nothing under it either.
        host.RunRealSeconds(4.5f);
        // 4.5 seconds here and 0.6 below put the end of the countdown between 4.5 and 5.1 seconds;
        // widening either wait would loosen that check.
        Assert.False(Adverts.Panel.CanClose);
        // If this tap got through, CONTINUE would leave the pause menu, so the window name below
        // shows whether the advert swallowed it.
        WindowTap.Tap(host, Gui.pauseMenu!, "CONTINUE");
        Assert.True(Adverts.Panel.IsPlaying);
        Assert.Equal("PauseMenu", Gui.OpenWindowName);
        host.RunRealSeconds(0.6f);
        Assert.True(Adverts.Panel.CanClose);

        Adverts.Close(host);

        Assert.False(Adverts.Panel.IsPlaying);
        // Closing the advert lifts its own suspension only; the pause underneath is separate and
        // has to survive it.
        Assert.False(Suspension.IsSuspended);
        Assert.Equal("PauseMenu", Gui.OpenWindowName);
        // The pause eases time down from where the advert froze it.
        host.RunRealSeconds(1f);
        Assert.Equal("PauseMenu", Gui.OpenWindowName);
        Assert.Equal(0f, Clock.TimeScale);
        // The next one loaded meanwhile, while this one was on screen.
        Ads.ShowInterstitial();
        Assert.True(Adverts.Panel.IsPlaying);
    }

    [Fact]
    public void The_exit_button_s_advert_stays_across_the_load_and_the_menu_starts_once_it_closes()
    {
        using var host = Adverts.Run();
        Prefs.SetInt("isRatedGame", 1);
        // Pausing through the manager brings up no advert, unlike the pause button. An advert here
        // would swallow the EXIT tap below.
        TimeManager.Pause.Switch();
        host.RunRealSeconds(0.1f);
        int games = GameSettings.totalGames;

        WindowTap.Tap(host, Gui.pauseMenu!, "EXIT");

        // The finished run is counted at the tap itself, before the advert closes and before the
        // menu loads.
        Assert.Equal(games + 1, GameSettings.totalGames);
        Assert.True(Adverts.Panel.IsPlaying);
        host.RunRealSeconds(5.2f);
        Assert.True(Adverts.Panel.IsPlaying);
        // 5.2 seconds outlasts the countdown, so the advert waits for the player to close it, and
        // until then the level stays the active scene with no menu created.
        Assert.Equal("level_fast_road", SceneLoader.Active.Name);
        Assert.Null(MainMenuControler.instance);

        Adverts.Close(host);
        host.RunFrames(3);

        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
        Assert.NotNull(MainMenuControler.instance);
        // The run was left while paused, so the menu would stand still if time did not go back to
        // full speed.
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void Under_the_advert_after_a_won_career_level_nothing_moves()
    {
        using var log = new LogLines();
        using var host = Adverts.Run(mode: LevelMode.Career);
        var manager = RunHost.Manager;
        manager.StartRoutine(manager.FinishCareerLevel(2f));
        // The advert comes some time after the level ends, so the test steps up to 300 frames and
        // fails if it has not appeared by then.
        Assert.True(host.RunUntil(() => Adverts.Panel.IsPlaying, 60 * 5));
        string window = Gui.OpenWindowName;
        // Taken once the advert is up. The comparisons below are exact, without tolerance, because
        // the clocks must not advance even by one frame. Clock.RealTime is held too, although the
        // host is stepped through five real seconds.
        float gameTime = Clock.GameTime, realTime = Clock.RealTime;
        var carAt = manager.player!.Transform.Position;
        int cash = GameSettings.Cash;

        host.RunRealSeconds(5f);

        Assert.Equal(window, Gui.OpenWindowName);
        Assert.Equal(gameTime, Clock.GameTime);
        Assert.Equal(realTime, Clock.RealTime);
        Assert.Equal(carAt, manager.player!.Transform.Position);
        Assert.Equal(cash, GameSettings.Cash);
        Assert.DoesNotContain(log.Lines, l => l.Contains("Exception"));

        // Escape closes it too, and the key reaches nothing under it.
        host.TapKey(Key.Escape);
        host.RunFrames(10);
        Assert.False(Adverts.Panel.IsPlaying);
        // The clock moving again shows that the suspension ended with the advert, while the window
        // below it stayed as it was.
        Assert.True(Clock.RealTime > realTime);
        Assert.Equal(window, Gui.OpenWindowName);
    }

    [Fact]
    public void The_banner_shows_in_the_menu_after_start_up_and_the_first_run_hides_it_for_good()
    {
        using var host = Adverts.Menu();
        Assert.True(Adverts.Service.BannerVisible);

        host.Load("level_fast_road");
        host.RunFrames(3);
        Assert.False(Adverts.Service.BannerVisible);

        host.Load(LevelsManager.MainMenuName);
        // Two seconds is longer than a load, so a banner that came back late would be caught here.
        host.RunRealSeconds(2f);
        Assert.False(Adverts.Service.BannerVisible);
    }

    [Fact]
    public void A_remove_ads_buyer_sees_no_banner_and_no_interstitial_but_still_gets_videos()
    {
        // The flag is stored through the before hook, so the ads start up already knowing that
        // this player paid.
        using var host = Adverts.Menu(before: _ => Prefs.SetInt(AdsClient.AdsRemovedKey, 1));
        Assert.False(Adverts.Service.BannerVisible);
        Ads.ShowInterstitial();
        Assert.False(Adverts.Panel.IsPlaying);

        // Rewarded videos do not depend on the flag, because the player asks for them and is paid
        // for watching.
        AdsClient.instance!.ShowRewardBasedVideo();
        Assert.True(Adverts.Panel.IsPlaying);
        Assert.Equal(AdKind.RewardedVideo, Adverts.Panel.PlayingKind);
    }

    [Fact]
    public void Buying_remove_ads_takes_the_banner_away_at_once()
    {
        using var host = Adverts.Menu();
        Assert.True(Adverts.Service.BannerVisible);
        AdsClient.RemoveAds();
        host.RunFrames(1);
        Assert.False(Adverts.Service.BannerVisible);
        Assert.Equal(1, Prefs.GetInt(AdsClient.AdsRemovedKey, 0));
    }

    /// <summary>
    /// Opens the menu on the caller's save folder, so one test can run two sessions on the same
    /// save. The offline service is set before the menu loads, and waiting for the loads matters:
    /// otherwise a missing advert could mean "not loaded yet" instead of "not allowed". The caller
    /// disposes the host.
    /// </summary>
    static HeadlessHost MenuWithAdverts(SaveFolder folder)
    {
        var host = new HeadlessHost(folder.Options);
        Adverts.Offline();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        Adverts.WaitForLoads(host);
        return host;
    }

    [Fact]
    public void Remove_ads_bought_in_the_store_hides_the_banner_at_once_stops_interstitials_and_stays_bought()
    {
        using var folder = new SaveFolder();
        using (var host = MenuWithAdverts(folder))
        {
            var menuCamera = SceneObject.Find("MenuHudCamera")!.GetComponent<Camera>()!;
            Assert.True(Adverts.Service.BannerVisible);
            int packs = Keys.keysCount;
            Store.Tap(host, menuCamera, SceneObject.Find("STORE")!);
            Store.Tap(host, menuCamera, SceneObject.Find("TabDEALS")!);
            Store.Tap(host, menuCamera, Store.Button("remove_ads").SceneObject);
            Assert.Equal("REMOVE ADS FROM GAME", Store.PanelText("Product"));
            Store.TapPanel(host, "Confirm");

            // Checked before another frame runs, so the banner has to go within the Confirm tap
            // itself.
            Assert.False(Adverts.Service.BannerVisible);
            host.RunFrames(1);
            // The menu takes the whole window back at once.
            Assert.Equal(new Vector4(0, 0, 1, 1), menuCamera.Viewport);
            // The product also pays one health pack, which shows that the full payout ran and not
            // just the flag.
            Assert.Equal(packs + 1, Keys.keysCount);
            Ads.ShowInterstitial();
            // Gives a load time to finish, in case the request had started one.
            host.RunRealSeconds(2f);
            Assert.False(Adverts.Panel.IsPlaying);
            // Throws away uncommitted values, so the flag read next can only come from what the
            // purchase saved.
            host.Runtime.Preferences.DropUnsaved();
            Assert.Equal(1, Prefs.GetInt(AdsClient.AdsRemovedKey, 0));
        }
        using var again = MenuWithAdverts(folder);
        Assert.False(Adverts.Service.BannerVisible);
        Ads.ShowInterstitial();
        Assert.False(Adverts.Panel.IsPlaying);
    }
}
