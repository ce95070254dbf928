using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Garage;

/// <summary>The main menu opened on the garage, with taps on its real buttons.</summary>
static class GarageHost
{
    /// <param name="before">Runs on the fresh store before the menu is built (stored choices, gold).</param>
    public static HeadlessHost Open(Action? before = null)
    {
        var host = CatalogueHost.Menu(before);
        host.TapKey(Key.G);
        host.RunFrames(2);
        Assert.Equal("garage", View);
        return host;
    }

    public static MainMenu_CarControler Garage => MainMenu_CarControler.instance!;
    public static MainMenuCameraManager Rig => MainMenuCameraManager.instance!;
    /// <summary>The current screen by its analytics name; the need-more-cash screen, which has none, by "need_more_cash".</summary>
    public static string View => ReferenceEquals(Rig.CurrentMenuCamera, MainMenuControler.instance!.NeedMoreCashCamera) ? "need_more_cash" : Rig.CurrentMenuCamera.SWRVE_EventName;
    public static SceneObject Screen => SceneObject.Find(GarageBuilder.ScreenName)!;
    public static Buy Buy => Screen.Transform.Find(GarageBuilder.BuyName)!.SceneObject.GetComponent<Buy>()!;

    /// <summary>The active object at <paramref name="path"/> under the garage screen.</summary>
    public static SceneObject At(string path) => Screen.Transform.Find(path)!.SceneObject;

    /// <summary>Taps a button where the camera that draws it shows it.</summary>
    public static void Tap(HeadlessHost host, SceneObject button)
    {
        bool onMenuHud = false;
        for (var t = button.Transform; t != null; t = t.Parent)
            if (t.SceneObject.Name == "MenuHud") onMenuHud = true;
        var camera = SceneObject.Find(onMenuHud ? "MenuHudCamera" : "MainMenuCamera")!.GetComponent<Camera>()!;
        var pixel = camera.WorldToScreenPoint(button.Transform.Position);
        host.Tap(new Vector2(pixel.X, pixel.Y));
        host.RunFrames(2);
    }

    public static void Tap(HeadlessHost host, string path) => Tap(host, At(path));

    /// <summary>Opens the selector of an entry button (PAINT, RIMS, NEON, FRONT, REAR).</summary>
    public static SceneObject OpenSelector(HeadlessHost host, string entry)
    {
        Tap(host, "Main/" + entry);
        var selector = At("Selectors/" + entry + "Selector");
        Assert.True(selector.ActiveSelf);
        Assert.False(At("Main").ActiveSelf);
        return selector;
    }

    public static bool Showing(SceneObject? view) => view != null && view.ActiveInHierarchy;
}
