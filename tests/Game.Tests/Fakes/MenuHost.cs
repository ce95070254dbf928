namespace FourLanes.Game.Tests.Fakes;

/// <summary>A headless host started in the real main menu, with taps on its HUD buttons.</summary>
static class MenuHost
{
    /// <param name="before">Runs on the fresh store before the menu is built (stored state, the clock).</param>
    public static HeadlessHost Start(Action<HeadlessHost>? before = null, int frames = 3)
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        before?.Invoke(host);
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(frames);
        return host;
    }

    public static MainMenuControler Controller => MainMenuControler.instance!;
    public static MainMenuCameraManager Rig => MainMenuCameraManager.instance!;
    public static Notification Notices => Notification.instance!;

    /// <summary>The screen shown at viewpoint <paramref name="view"/>.</summary>
    public static SceneObject Screen(int view) => Rig[view].ToShow[0];

    public static SceneObject Find(int view, string path) => Screen(view).Transform.Find(path)!.SceneObject;

    /// <summary>Taps the object through the menu's HUD camera, as a click there would.</summary>
    public static void Tap(HeadlessHost host, SceneObject target)
    {
        var camera = SceneObject.Find("MenuHudCamera")!.GetComponent<Camera>()!;
        var pixel = camera.WorldToScreenPoint(target.Transform.Position);
        host.Tap(new Vector2(pixel.X, pixel.Y));
        host.RunFrames(2);
    }

    /// <summary>Plays the notice sequence to its end through the NEXT buttons; the names shown, in order.</summary>
    public static List<string> PlayNotices(HeadlessHost host)
    {
        var shown = new List<string>();
        for (int i = 0; i < 20 && Notices.InProgress; i++)
        {
            shown.Add(Notices.CurrentScreenName);
            var current = SceneObject.Find(Notices.CurrentScreenName)!;
            Tap(host, current.Transform.Find("NEXT")!.SceneObject);
        }
        return shown;
    }

    /// <summary>The notices a sequence would show, taken from it without touching buttons.</summary>
    public static List<string> DrainNotices()
    {
        var shown = new List<string>();
        for (int i = 0; i < 20 && Notices.InProgress; i++)
        {
            shown.Add(Notices.CurrentScreenName);
            Notices.Dequeue();
        }
        return shown;
    }
}
