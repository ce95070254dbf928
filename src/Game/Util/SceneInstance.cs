using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Util;

/// <summary>
/// The static instance of a scene manager that registers itself: set at creation, cleared when
/// that component is destroyed and with the process state, and read as null once destroyed, so a
/// caller's <c>instance?.</c> never reaches a dead component.
/// </summary>
public sealed class SceneInstance<T> where T : Component
{
    T? current;

    public SceneInstance() => ProcessState.Register(() => current = null, "SceneInstance<" + typeof(T).Name + ">");

    /// <summary>The live instance, or null.</summary>
    public T? Value => current == null || current.IsDestroyed ? null : current;

    /// <summary>Whether <paramref name="component"/> is the one held (destroyed or not).</summary>
    public bool Is(T component) => ReferenceEquals(current, component);

    /// <summary>From the component's creation.</summary>
    public void Set(T component) => current = component;

    /// <summary>From the component's destruction: forgets it unless a newer one took its place.</summary>
    public void Clear(T component)
    {
        if (ReferenceEquals(current, component)) current = null;
    }
}
