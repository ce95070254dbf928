using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Art;

/// <summary>
/// Shared meshes, materials and textures by key: each is built once and then handed to every
/// object that shows it. Cleared with the rest of the process state, so a test that edits a
/// shared material cannot leak into the next one. Build time only; never called per frame.
/// </summary>
public static class ArtCache
{
    static readonly Dictionary<string, object> items = new();

    static ArtCache()
    {
        ProcessState.Register(Clear);
    }

    public static T Get<T>(string key, Func<T> build) where T : class
    {
        if (items.TryGetValue(key, out var found)) return (T)found;
        var item = build();
        items[key] = item;
        return item;
    }

    public static int Count => items.Count;

    static void Clear() => items.Clear();
}
