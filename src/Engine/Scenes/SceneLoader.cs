/*
 * Looks up the current runtime's scene manager afresh on each call, so nothing is cached here;
 * loads only get queued and switch scenes at a frame's end.
 */
using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Scenes;

/// <summary>The current runtime's scene manager, for game code.</summary>
public static class SceneLoader
{
    static SceneManager M => Runtime.Current.Scenes;

    public static Scene Active => M.ActiveScene;
    public static bool Load(string name) => M.Load(name);
    public static bool Load(int buildIndex) => M.Load(buildIndex);
    public static void Reload() => M.Reload();
    public static SceneLoadOperation? LoadInBackground(string name) => M.LoadInBackground(name);
}
