/*
 * Clones in two phases: it first builds the whole tree of objects and components while recording
 * each source part and its copy in map, then copies the fields, using map to redirect references.
 * The root stays inactive until fields, clone callbacks and placement are done. Reflection results
 * are cached per type in static dictionaries, while map and pairs belong to one Clone call and are
 * cleared around it, so an instance builds one clone at a time.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace FourLanes.Engine.Objects;

/// <summary>
/// Deep-clones a hierarchy: objects, transforms and components with their field values.
/// References to objects, transforms or components inside the cloned hierarchy point to the
/// clone's own parts; references outside it stay as they are. Arrays and lists are copied;
/// other reference fields (meshes, materials, records) are shared. Fields marked
/// <see cref="NonSerializedAttribute"/> and delegates are not copied.
/// </summary>
internal sealed class Cloner
{
    /// <summary>
    /// Chosen from a field's declared type. The EngineRef kinds go through Remap; RefArray and List
    /// get a new container holding the same elements.
    /// </summary>
    enum FieldKind { Plain, EngineRef, EngineRefArray, EngineRefList, ValueArray, RefArray, List }

    sealed record FieldPlan(FieldInfo Field, FieldKind Kind);

    static readonly ConcurrentDictionary<Type, FieldPlan[]> plans = new();
    static readonly ConcurrentDictionary<Type, Func<Component>> factories = new();

    /// <summary>
    /// Compares by reference, so a type that overrides Equals cannot make two distinct parts share
    /// one entry.
    /// </summary>
    readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Clone)> pairs = new();

    public SceneObject Clone(SceneObject source, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (source.IsDestroyed) throw new ArgumentException("Cannot clone a destroyed object.");
        map.Clear();
        pairs.Clear();
        try
        {
            // Created inactive, which keeps the whole subtree inactive in the hierarchy even where
            // children copy an ActiveSelf of true.
            var root = new SceneObject(source.Name, null, false);
            CopyShell(source, root);
            map[source] = root;
            map[source.Transform] = root.Transform;
            CopyComponents(source, root);
            CloneChildren(source, root);

            // Must wait until the tree is complete: a root component may refer to a child's
            // component, which has no entry in map before CloneChildren has run.
            foreach (var (src, dst) in pairs)
                CopyFields(src, dst);
            // A second pass, so each callback finds the fields of all the cloned components
            // already filled in.
            foreach (var (src, dst) in pairs)
                dst.CallCloned(src);

            if (parent != null) root.Transform.SetParent(parent, false);
            // The source's local pose is applied under the new parent, so the clone may end up
            // elsewhere in the world. An explicit position or rotation is set afterwards because
            // it replaces that result.
            root.Transform.SetLocalPositionAndRotation(source.Transform.LocalPosition, source.Transform.LocalRotation);
            root.Transform.LocalScale = source.Transform.LocalScale;
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;

            // A template yields an active clone even when its own ActiveSelf is false.
            bool active = source.IsTemplate || source.ActiveSelf;
            // Last on purpose: activation can run lifecycle hooks, which should see copied fields
            // and the final placement. Map and pairs are no longer read by then.
            if (active) root.SetActive(true);
            return root;
        }
        finally
        {
            map.Clear();
            pairs.Clear();
        }
    }

    static void CopyShell(SceneObject src, SceneObject dst)
    {
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
    }

    void CloneChildren(SceneObject src, SceneObject dst)
    {
        var children = src.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var srcChild = children[i].SceneObject;
            // Destroyed children get no entry in map, so a reference to one keeps pointing at the
            // source's child.
            if (srcChild.IsDestroyed) continue;
            var child = new SceneObject(srcChild.Name, dst.Transform, srcChild.ActiveSelf);
            CopyShell(srcChild, child);
            child.Transform.SetLocalPositionAndRotation(srcChild.Transform.LocalPosition, srcChild.Transform.LocalRotation);
            child.Transform.LocalScale = srcChild.Transform.LocalScale;
            map[srcChild] = child;
            map[srcChild.Transform] = child.Transform;
            CopyComponents(srcChild, child);
            CloneChildren(srcChild, child);
        }
    }

    void CopyComponents(SceneObject src, SceneObject dst)
    {
        foreach (var c in src.components)
        {
            if (c.destroyed) continue;
            var factory = factories.GetOrAdd(c.GetType(), MakeFactory);
            var clone = factory();
            // The field plan stops below Behaviour, so its private enabled flag has to be carried
            // over here, without triggering OnEnabled or OnDisabled.
            if (c is Behaviour b && clone is Behaviour cb) cb.SetEnabledSilently(b.Enabled);
            dst.Attach(clone, runLifecycle: false);
            map[c] = clone;
            pairs.Add((c, clone));
        }
    }

    /// <summary>
    /// Accepts non-public constructors. The constructor really runs, so fields left out of the plan
    /// keep the values it and the initialisers give them.
    /// </summary>
    static Func<Component> MakeFactory(Type type)
    {
        var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                   ?? throw new InvalidOperationException(type.Name + " needs a parameterless constructor to be cloned.");
        return () => (Component)ctor.Invoke(null);
    }

    void CopyFields(Component src, Component dst)
    {
        foreach (var plan in plans.GetOrAdd(src.GetType(), MakePlan))
        {
            var value = plan.Field.GetValue(src);
            if (value == null)
            {
                // Writes the null explicitly, since the clone's initialiser may have put something
                // there.
                plan.Field.SetValue(dst, null);
                continue;
            }
            switch (plan.Kind)
            {
                case FieldKind.Plain:
                    plan.Field.SetValue(dst, value);
                    break;
                case FieldKind.EngineRef:
                    plan.Field.SetValue(dst, Remap(value));
                    break;
                case FieldKind.EngineRefArray:
                {
                    var array = (Array)value;
                    // Uses the array's runtime element type, which may be more derived than the
                    // one the field declares.
                    var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                    for (int i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i)), i);
                    plan.Field.SetValue(dst, copy);
                    break;
                }
                case FieldKind.ValueArray:
                    plan.Field.SetValue(dst, ((Array)value).Clone());
                    break;
                case FieldKind.RefArray:
                    // A shallow copy: the array is new, the elements are shared with the source.
                    plan.Field.SetValue(dst, ((Array)value).Clone());
                    break;
                case FieldKind.EngineRefList:
                case FieldKind.List:
                {
                    var list = (IList)value;
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    bool remap = plan.Kind == FieldKind.EngineRefList;
                    foreach (var item in list) copy.Add(remap ? Remap(item) : item);
                    plan.Field.SetValue(dst, copy);
                    break;
                }
            }
        }
    }

    object? Remap(object? value)
    {
        if (value == null) return null;
        // Whatever is not in map lies outside the cloned hierarchy, or is no engine part at all,
        // and is returned as it is.
        return map.TryGetValue(value, out var mapped) ? mapped : value;
    }

    static bool IsEngineRef(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t);

    static FieldPlan[] MakePlan(Type type)
    {
        var list = new List<FieldPlan>();
        // Goes level by level because GetFields does not return private fields of base types.
        // Stopping at Behaviour and Component keeps engine bookkeeping such as created and
        // frameSlot out of the copy.
        for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields are skipped, so the clone keeps the instance its own constructor
                // made.
                if (f.IsDefined(typeof(NonSerializedAttribute), false) || f.IsInitOnly) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                list.Add(new FieldPlan(f, KindOf(f.FieldType)));
            }
        }
        return list.ToArray();
    }

    /// <summary>
    /// Matches List&lt;T&gt; itself only; a field declared as a subclass, an interface or a
    /// dictionary becomes Plain and is shared.
    /// </summary>
    static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    static FieldKind KindOf(Type t)
    {
        if (IsEngineRef(t)) return FieldKind.EngineRef;
        if (t.IsArray)
        {
            var e = t.GetElementType()!;
            // Elements declared as object may be engine parts, so they are treated as such; Remap
            // leaves the others alone.
            if (IsEngineRef(e) || e == typeof(object)) return FieldKind.EngineRefArray;
            return e.IsValueType || e == typeof(string) ? FieldKind.ValueArray : FieldKind.RefArray;
        }
        if (IsList(t))
        {
            var e = t.GetGenericArguments()[0];
            return IsEngineRef(e) || e == typeof(object) ? FieldKind.EngineRefList : FieldKind.List;
        }
        return FieldKind.Plain;
    }
}
