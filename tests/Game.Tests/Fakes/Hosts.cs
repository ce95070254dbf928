using FourLanes.Engine.Hosting;
using FourLanes.Engine.Scenes;

namespace FourLanes.Game.Tests.Fakes;

static class Hosts
{
    /// <summary>A fresh host with one scene built by <paramref name="build"/>, loaded and run for a frame.</summary>
    public static HeadlessHost WithScene(Action<Scene> build, string name = "t")
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register(name, build);
        host.Load(name);
        host.RunFrames(1);
        return host;
    }
}
