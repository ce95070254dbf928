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

    public static BehaviourHooks For(Type type) => cache.GetOrAdd(type, Build);

    static BehaviourHooks Build(Type type) => new()
    {
        Frame = Overrides(type, nameof(Behaviour.OnFrame)),
        LateFrame = Overrides(type, nameof(Behaviour.OnLateFrame)),
        PhysicsStep = Overrides(type, nameof(Behaviour.OnPhysicsStep)),
        FirstFrame = Overrides(type, nameof(Behaviour.OnFirstFrame)),
        SceneLoaded = Overrides(type, nameof(Behaviour.OnSceneLoaded)),
        Contacts = Overrides(type, nameof(Behaviour.OnContactBegin)) || Overrides(type, nameof(Behaviour.OnContactStay))
                   || Overrides(type, nameof(Behaviour.OnContactEnd)),
        Triggers = Overrides(type, nameof(Behaviour.OnTriggerEnter)) || Overrides(type, nameof(Behaviour.OnTriggerStay))
                   || Overrides(type, nameof(Behaviour.OnTriggerExit)),
    };

    static bool Overrides(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m != null) return true;
        }
        return false;
    }
}
