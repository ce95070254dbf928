using System.Numerics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Scenes;

namespace FourLanes.Engine.Objects;

/// <summary>
/// A node of the scene: name, tag, layer, active flag, transform and components. A destroyed
/// object compares equal to null. Objects are created active in the current scene; templates are
/// created inactive (<see cref="CreateTemplate"/>) and come alive through <see cref="Instantiate(SceneObject, Transform?)"/>.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();
    bool activeSelf = true;
    bool activeInHierarchy;
    internal bool destroyed;
    internal bool destroying;
    internal int registrySlot = -1;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool IsTemplate { get; internal set; }

    /// <summary>True for a template and everything under one: dormant data, not a live object.</summary>
    public bool IsPartOfTemplate
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (t.SceneObject.IsTemplate) return true;
            return false;
        }
    }
    public bool IsDestroyed => destroyed;
    Scene? scene;

    /// <summary>The scene this object belongs to: its root's scene (the kept scene for objects kept across loads).</summary>
    public Scene? Scene
    {
        get => Transform.Parent == null ? scene : Transform.Root.SceneObject.scene;
        internal set => scene = value;
    }
    internal Runtime Runtime { get; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Creates an active object at the root of the current scene, or under <paramref name="parent"/>.</summary>
    public SceneObject(string name = "Object", Transform? parent = null) : this(name, parent, true) { }

    internal SceneObject(string name, Transform? parent, bool active)
    {
        Runtime = Runtime.Current;
        Name = name;
        Transform = new Transform(this);
        activeSelf = active;
        Runtime.Registry.Add(this);
        if (parent != null)
        {
            Transform.SetParent(parent, false);
            Layer = parent.SceneObject.Layer;
        }
        else
        {
            Scene = Runtime.Scenes.ActiveScene;
            activeInHierarchy = activeSelf;
        }
    }

    /// <summary>
    /// An object created inactive, so a scene builder can add components and set their fields
    /// before they get their created call; activate it with <see cref="SetActive"/> when done.
    /// </summary>
    public static SceneObject CreateInactive(string name, Transform? parent = null) => new(name, parent, false);

    /// <summary>An inactive object to build a template on. Children added under it stay dormant until instantiated.</summary>
    public static SceneObject CreateTemplate(string name)
    {
        var template = new SceneObject(name, null, false) { IsTemplate = true };
        return template;
    }

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        var component = (Component)(Activator.CreateInstance(type)
            ?? throw new ArgumentException("Cannot create " + type));
        Attach(component);
        return component;
    }

    internal void Attach(Component component, bool runLifecycle = true)
    {
        if (destroyed) throw new InvalidOperationException("Cannot add a component to a destroyed object " + Name + ".");
        component.owner = this;
        components.Add(component);
        Runtime.Registry.Touch(component.GetType());
        if (component is Behaviour b) b.hooks = BehaviourHooks.For(b.GetType());
        if (runLifecycle && activeInHierarchy) Runtime.Lifecycle.Activate(component);
    }

    internal void DetachComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var found = GetComponent<T>();
        component = found!;
        return found != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Sets this object's own active flag; hooks of the affected hierarchy run at once.</summary>
    public void SetActive(bool value)
    {
        if (destroyed || activeSelf == value) return;
        activeSelf = value;
        bool parentActive = Transform.Parent == null || Transform.Parent.SceneObject.activeInHierarchy;
        ApplyHierarchyState(parentActive);
    }

    internal void OnParentChanged(bool wasActive)
    {
        if (Transform.Parent == null)
        {
            scene ??= Runtime.Scenes.ActiveScene;
        }
        bool parentActive = Transform.Parent == null || Transform.Parent.SceneObject.activeInHierarchy;
        bool now = activeSelf && parentActive;
        if (now != wasActive) ApplyHierarchyState(parentActive);
        else if (!now) activeInHierarchy = false;
    }

    internal void ApplyHierarchyState(bool parentActive)
    {
        bool now = activeSelf && parentActive && !destroyed;
        if (now == activeInHierarchy)
        {
            // Own state unchanged; children may still need an update when parent flips under an inactive self.
            return;
        }
        activeInHierarchy = now;
        if (now)
        {
            var registry = Runtime.Registry;
            registry.Touch();
            for (int i = 0; i < components.Count; i++) registry.Touch(components[i].GetType());
        }
        // Snapshot: a created call may add or remove components. Pooled, as pools show and hide objects every frame.
        var snapshot = RentSnapshot();
        try
        {
            if (now)
            {
                for (int i = 0; i < snapshot.Count; i++)
                {
                    var c = snapshot[i];
                    if (destroyed) return;
                    if (c.destroyed || c.owner != this) continue;
                    Runtime.Lifecycle.Activate(c);
                    if (!activeInHierarchy) return;
                }
            }
            else
            {
                for (int i = 0; i < snapshot.Count; i++)
                    if (!snapshot[i].destroyed) Runtime.Lifecycle.Deactivate(snapshot[i]);
            }
        }
        finally
        {
            snapshot.Clear();
            snapshots!.Push(snapshot);
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (destroyed) return;
            children[i].SceneObject.ApplyHierarchyState(activeInHierarchy);
        }
    }

    [ThreadStatic] static Stack<List<Component>>? snapshots;

    List<Component> RentSnapshot()
    {
        snapshots ??= new Stack<List<Component>>();
        var list = snapshots.Count > 0 ? snapshots.Pop() : new List<Component>(8);
        list.AddRange(components);
        return list;
    }

    internal void SetActiveSelfSilently(bool value) => activeSelf = value;
    internal void SetActiveInHierarchySilently(bool value) => activeInHierarchy = value;

    // ---- Finding ----

    /// <summary>The first active object with this name, in creation order.</summary>
    public static SceneObject? Find(string name) => Runtime.Current.Registry.FindByName(name);

    /// <summary>The first active and enabled component of type T, in creation order.</summary>
    public static T? FindFirst<T>() where T : class => Runtime.Current.Registry.FindFirst<T>();

    /// <summary>
    /// Changes whenever an object is created, activated or destroyed, or a component added or
    /// enabled: a <see cref="FindFirst{T}"/> that found nothing finds nothing again until it changes.
    /// </summary>
    public static int FindStamp => Runtime.Current.Registry.FindStamp;

    /// <summary>
    /// Moves only when a component of type <typeparamref name="T"/> (or derived from it) may have
    /// become findable: a find for it that came up empty stays empty while this stays the same.
    /// </summary>
    public static int FindStampOf<T>() where T : class => Runtime.Current.Registry.StampOf(typeof(T));

    /// <summary>Every component of type T on active objects (or on all live objects with <paramref name="includeInactive"/>).</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        Runtime.Current.Registry.FindAll(results, includeInactive);
        return results;
    }

    public static void FindAll<T>(List<T> results, bool includeInactive = false) where T : class =>
        Runtime.Current.Registry.FindAll(results, includeInactive);

    public static List<SceneObject> FindAllWithTag(string tag) => Runtime.Current.Registry.FindAllWithTag(tag);

    // ---- Creating and destroying ----

    /// <summary>Deep-clones <paramref name="source"/>'s hierarchy with its component field values; references into the hierarchy point to the clone.</summary>
    public static SceneObject Instantiate(SceneObject source, Transform? parent = null) =>
        Runtime.Current.Cloner.Clone(source, parent, null, null);

    public static SceneObject Instantiate(SceneObject source, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Current.Cloner.Clone(source, parent, position, rotation);

    public static T Instantiate<T>(T component, Transform? parent = null) where T : Component
    {
        var clone = Instantiate(component.SceneObject, parent);
        int index = component.SceneObject.components.IndexOf(component);
        return (T)clone.components[index];
    }

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> game seconds.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj is null || obj.destroyed) return;
        obj.Runtime.Lifecycle.QueueDestroy(obj, delay);
    }

    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component is null || component.destroyed || component.owner == null) return;
        component.owner.Runtime.Lifecycle.QueueDestroy(component, delay);
    }

    /// <summary>Destroys the object and its hierarchy now: disabled and destroyed calls run before this returns.</summary>
    public static void DestroyNow(SceneObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        obj.Runtime.Lifecycle.DestroyNow(obj);
    }

    public static void DestroyNow(Component? component)
    {
        if (component is null || component.destroyed || component.owner == null) return;
        component.owner.Runtime.Lifecycle.DestroyComponentNow(component);
    }

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject obj) => obj.Runtime.Scenes.Keep(obj.Transform.Root.SceneObject);

    public bool IsKeptAcrossLoads => Transform.Root.SceneObject.Scene is { IsKeptScene: true };

    public static bool operator ==(SceneObject? a, SceneObject? b)
    {
        bool aGone = a is null || a.destroyed;
        bool bGone = b is null || b.destroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);
    public override bool Equals(object? obj) => obj is SceneObject o ? this == o : obj is null && destroyed;
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public static bool Alive(SceneObject? o) => o is not null && !o.destroyed;
    public override string ToString() => Name;
}
