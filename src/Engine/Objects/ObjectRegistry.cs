namespace FourLanes.Engine.Objects;

/// <summary>Every live scene object in creation order, for the find operations.</summary>
internal sealed class ObjectRegistry
{
    readonly List<SceneObject?> objects = new();
    int holes;
    static int lastStamp;

    public int LiveCount { get; private set; }

    /// <summary>
    /// Changes whenever something may have become findable (an object created or activated, a
    /// component added or enabled) or an object went away. Unique across runtimes, so a remembered
    /// stamp never matches another runtime's.
    /// </summary>
    public int FindStamp { get; private set; } = Interlocked.Increment(ref lastStamp);

    /// <summary>Called by the objects and behaviours whose change can alter a find's answer.</summary>
    public void Touch() => FindStamp = Interlocked.Increment(ref lastStamp);

    public void Add(SceneObject obj)
    {
        obj.registrySlot = objects.Count;
        objects.Add(obj);
        LiveCount++;
        Touch();
    }

    public void Remove(SceneObject obj)
    {
        if (obj.registrySlot < 0) return;
        objects[obj.registrySlot] = null;
        obj.registrySlot = -1;
        holes++;
        LiveCount--;
        Touch();
    }

    /// <summary>Closes the holes left by destroyed objects; called between frames.</summary>
    public void Compact()
    {
        if (holes == 0) return;
        int write = 0;
        for (int read = 0; read < objects.Count; read++)
        {
            var o = objects[read];
            if (o is null) continue;
            o.registrySlot = write;
            objects[write++] = o;
        }
        objects.RemoveRange(write, objects.Count - write);
        holes = 0;
    }

    public SceneObject? FindByName(string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o is not null && o.ActiveInHierarchy && o.Name == name) return o;
        }
        return null;
    }

    public T? FindFirst<T>() where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o is null || !o.ActiveInHierarchy) continue;
            var comps = o.components;
            for (int c = 0; c < comps.Count; c++)
            {
                var comp = comps[c];
                if (comp is T t && !comp.destroyed && (comp is not Behaviour b || b.Enabled)) return t;
            }
        }
        return null;
    }

    public void FindAll<T>(List<T> results, bool includeInactive) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o is null || o.destroyed || o.IsTemplate && !includeInactive) continue;
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            var comps = o.components;
            for (int c = 0; c < comps.Count; c++)
                if (comps[c] is T t && !comps[c].destroyed) results.Add(t);
        }
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o is not null && o.ActiveInHierarchy && o.Tag == tag) list.Add(o);
        }
        return list;
    }

    /// <summary>A snapshot of every live object (tests and diagnostics).</summary>
    public List<SceneObject> Snapshot()
    {
        var list = new List<SceneObject>(LiveCount);
        foreach (var o in objects)
            if (o is not null) list.Add(o);
        return list;
    }
}
