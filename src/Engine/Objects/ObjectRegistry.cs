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
    public int FindStamp { get; private set; }

    readonly int createdStamp;

    public ObjectRegistry() => FindStamp = createdStamp = Interlocked.Increment(ref lastStamp);

    /// <summary>Called by the objects and behaviours whose change can alter a find's answer.</summary>
    public void Touch() => FindStamp = Interlocked.Increment(ref lastStamp);

    // For each component type and its base types: the stamp of the last time one may have become
    // findable. A find that came up empty for a type stays empty until its stamp moves, whatever
    // else the pools switch on and off.
    readonly Dictionary<Type, int> typeStamps = new();
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Type[]> lineages = new();

    /// <summary>The stamp of <paramref name="type"/>; like every stamp, unique across runtimes.</summary>
    public int StampOf(Type type) => typeStamps.TryGetValue(type, out int stamp) ? stamp : createdStamp;

    /// <summary>A component of <paramref name="type"/> may have become findable.</summary>
    public void Touch(Type type)
    {
        int stamp = Interlocked.Increment(ref lastStamp);
        FindStamp = stamp;
        var lineage = lineages.GetOrAdd(type, Lineage);
        for (int i = 0; i < lineage.Length; i++) typeStamps[lineage[i]] = stamp;
    }

    static Type[] Lineage(Type type)
    {
        var list = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) list.Add(t);
        return list.ToArray();
    }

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
