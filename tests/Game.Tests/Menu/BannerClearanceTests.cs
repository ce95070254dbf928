using FourLanes.Game.Economy;

namespace FourLanes.Game.Tests.Menu;

/// <summary>The menu's screens keep clear of the banner advert across the top of the window while it shows.</summary>
public class BannerClearanceTests
{
    static Camera MenuCamera => SceneObject.Find("MenuHudCamera")!.GetComponent<Camera>()!;

    /// <summary>The lowest window pixel row (origin bottom-left) the banner covers.</summary>
    static float BannerBottom => Device.ScreenHeight * (1f - OfflineAdsService.BannerShare);

    /// <summary>Every text shown on the screens of the current viewpoint that reaches under the banner.</summary>
    static List<string> TextsUnderBanner()
    {
        var under = new List<string>();
        var texts = new List<TextMesh>();
        foreach (var screen in MenuHost.Rig.CurrentMenuCamera.ToShow)
        {
            if (screen == null || !screen.ActiveInHierarchy || screen.Layer != GameLayers.Hud) continue;
            texts.Clear();
            screen.GetComponentsInChildren(texts);
            foreach (var text in texts)
            {
                if (!text.IsActiveAndEnabled || string.IsNullOrWhiteSpace(text.Text)) continue;
                var pixel = MenuCamera.WorldToScreenPoint(text.Transform.Position);
                // The line's upper half, in pixels of this camera's view.
                float top = pixel.Y + text.CharacterSize * text.Transform.LossyScale.Y * 0.5f * MenuCamera.PixelHeight / (2f * MenuCamera.OrthographicSize);
                if (top > BannerBottom) under.Add(screen.Name + "/" + text.SceneObject.Name + " \"" + text.Text + "\"");
            }
        }
        return under;
    }

    [Theory]
    [InlineData("main_menu")]
    [InlineData("endless_levels")]
    [InlineData("career")]
    [InlineData("garage")]
    [InlineData("stores")]
    [InlineData("settings")]
    [InlineData("achievements")]
    [InlineData("records")]
    public void While_the_banner_shows_no_text_of_a_screen_is_under_it(string view)
    {
        using var host = Adverts.Menu();
        Assert.True(Adverts.Service.BannerVisible);
        MenuHost.Controller.QuickChangeMenuCamera(MainMenuScene.ViewId(view));
        host.RunRealSeconds(2f);

        Assert.Empty(TextsUnderBanner());
    }

    [Fact]
    public void The_title_and_gold_step_down_by_the_banner_and_back_when_it_goes_and_taps_still_land()
    {
        using var host = Adverts.Menu();
        var title = MenuHost.Find(0, "Title");
        var gold = MenuHost.Find(0, "Gold");
        float titleWithBanner = MenuCamera.WorldToScreenPoint(title.Transform.Position).Y;
        Assert.True(titleWithBanner < BannerBottom);
        Assert.True(MenuCamera.WorldToScreenPoint(gold.Transform.Position).Y < BannerBottom);

        // A tap where STORE is drawn opens the store under the banner's layout.
        MenuHost.Tap(host, SceneObject.Find("STORE")!);
        Assert.True(MorePacks.ShopGoldOn);
        Assert.Equal(4, MenuHost.Rig.current_MenuCamera_id);
        MenuHost.Controller.QuickChangeMenuCamera(0);
        host.RunFrames(2);

        // The first run hides the banner for good; the menu has the whole window again.
        Ads.HideBanner();
        host.RunFrames(2);
        Assert.False(Adverts.Service.BannerVisible);
        Assert.Equal(new Vector4(0, 0, 1, 1), MenuCamera.Viewport);
        float titleAlone = MenuCamera.WorldToScreenPoint(title.Transform.Position).Y;
        Assert.True(titleAlone > titleWithBanner + Device.ScreenHeight * 0.05f, titleAlone + " vs " + titleWithBanner);
    }

    [Fact]
    public void Without_a_banner_the_menu_uses_the_whole_window()
    {
        using var host = Adverts.Menu(noFill: true);
        Assert.False(Adverts.Service.BannerVisible);
        Assert.Equal(new Vector4(0, 0, 1, 1), MenuCamera.Viewport);
    }
}
