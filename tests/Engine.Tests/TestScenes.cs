using FourLanes.Engine.Hosting;
using FourLanes.Engine.Scenes;

namespace FourLanes.Engine.Tests;

static class TestScenes
{
    /// <summary>A host with one scene built by <paramref name="build"/>, already loaded.</summary>
    public static HeadlessHost Start(Action<Scene> build, string name = "test")
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register(name, build);
        host.Load(name);
        return host;
    }
}
