using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Util;

/// <summary>The plain-class singleton: one T per process, made on first use.</summary>
public class SingletonConstrucotr<T> where T : class, new()
{
    static T? created;

    static SingletonConstrucotr()
    {
        ProcessState.Register(() => created = null, "SingletonConstrucotr<" + typeof(T).Name + ">");
    }

    public static T instance => created ??= new T();
}
