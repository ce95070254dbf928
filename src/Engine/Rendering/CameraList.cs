namespace FourLanes.Engine.Rendering;

/// <summary>A runtime's active cameras, sorted by depth (stable for equal depths).</summary>
public sealed class CameraList
{
    readonly List<Camera> active = new();

    /// <summary>Valid until the next camera is enabled, disabled or re-sorted.</summary>
    public IReadOnlyList<Camera> Active => active;

    /// <summary>The first active camera marked main.</summary>
    public Camera? Main
    {
        get
        {
            for (int i = 0; i < active.Count; i++)
                if (active[i].IsMain) return active[i];
            return null;
        }
    }

    internal void Add(Camera camera)
    {
        if (active.Contains(camera)) return;
        int i = 0;
        while (i < active.Count && active[i].Depth <= camera.Depth) i++;
        active.Insert(i, camera);
    }

    internal void Remove(Camera camera) => active.Remove(camera);

    /// <summary>Re-sorts after a camera's depth changed.</summary>
    public void Resort()
    {
        var copy = active.ToArray();
        active.Clear();
        foreach (var c in copy) Add(c);
    }
}
