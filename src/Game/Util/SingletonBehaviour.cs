using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Util;

/// <summary>
/// Base of the managers that are found rather than registered. <see cref="instance"/> is the cached
/// live component of type T; when nothing is cached or the cached one was destroyed it takes the
/// first active component of type T in the loaded scenes and caches that (possibly none). So after a
/// scene change the first lookup finds the new scene's manager without any registration code.
/// A search that found none is remembered until a component of type T is added, switched on or
/// enabled, so asking every frame for a manager the scene lacks costs nothing, however busy the
/// pools are.
/// </summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>
{
    static T? cached;
    static int missedAt;
    static bool missed;

    static SingletonBehaviour()
    {
        ProcessState.Register(() => { cached = null; missed = false; }, "SingletonBehaviour<" + typeof(T).Name + ">");
    }

    public static T? instance
    {
        get
        {
            // A destroyed component compares equal to null, so a stale cache falls through to a search.
            if (cached == null)
            {
                int stamp = SceneObject.FindStampOf<T>();
                if (missed && missedAt == stamp) return null;
                cached = SceneObject.FindFirst<T>();
                missed = cached is null;
                missedAt = stamp;
            }
            return cached;
        }
    }
}
