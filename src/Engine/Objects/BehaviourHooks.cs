/*
 * Finds by reflection which hooks a behaviour type overrides and keeps the flags per type, so the
 * search is not repeated for each instance. For is the entry point; on a cache miss it calls
 * Build, which asks Overrides about each hook name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace FourLanes.Engine.Objects;

/// <summary>Which per-frame hooks a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourHooks
{
    public bool Frame;
    public bool LateFrame;
    public bool PhysicsStep;
    public bool FirstFrame;
    public bool SceneLoaded;
    public bool Contacts;
    public bool Triggers;

    static readonly ConcurrentDictionary<Type, BehaviourHooks> cache = new();

    /// <summary>
    /// Threads racing on a new type may both run Build, but they all receive the one stored result.
    /// </summary>
    public static BehaviourHooks For(Type type) => cache.GetOrAdd(type, Build);

    static BehaviourHooks Build(Type type) => new()
    {
        Frame = Overrides(type, "OnFrame"),
        LateFrame = Overrides(type, "OnLateFrame"),
        PhysicsStep = Overrides(type, "OnPhysicsStep"),
        FirstFrame = Overrides(type, "OnFirstFrame"),
        SceneLoaded = Overrides(type, "OnSceneLoaded"),
        Contacts = Overrides(type, "OnContactBegin") || Overrides(type, "OnContactStay")
                   || Overrides(type, "OnContactEnd"),
        Triggers = Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerStay")
                   || Overrides(type, "OnTriggerExit"),
    };

    static bool Overrides(Type type, string name)
    {
        // Walks up so that an override inherited from an intermediate base counts, and stops
        // before Behaviour, whose own empty hooks would otherwise match for every type.
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m != null) return true;
        }
        return false;
    }
}
