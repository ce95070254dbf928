/*
 * Inserts each camera into a static list by its depth; a later depth change does not itself move
 * it.
 */
using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Rendering;

/// <summary>The active cameras, sorted by depth (stable for equal depths).</summary>
public static class Cameras
{
    static readonly List<Camera> active = new();

    static Cameras()
    {
        ProcessState.Register(() => active.Clear());
    }

    public static IReadOnlyList<Camera> Active => active;

    internal static void Add(Camera camera)
    {
        if (active.Contains(camera)) return;
        // Equal depths are passed over: depth 1 added to 0, 1, 2 lands at index 2.
        int i = 0;
        while (i < active.Count && active[i].Depth <= camera.Depth) i++;
        active.Insert(i, camera);
    }

    internal static void Remove(Camera camera) => active.Remove(camera);

    /// <summary>Re-sorts after a camera's depth changed.</summary>
    public static void Resort()
    {
        // Add skips cameras already listed, so the list is emptied and refilled from a copy.
        var copy = active.ToArray();
        active.Clear();
        foreach (var c in copy) Add(c);
    }
}
