using System.Reflection;

namespace FourLanes.Game.Util.Stuff;

public static class ReflectionUtilities
{
    /// <summary>
    /// The values of every instance field that <typeparamref name="S"/> itself declares with the
    /// exact type <typeparamref name="T"/>, in declaration order; an unset field gives a null entry.
    /// Empty when <paramref name="owner"/> is absent.
    /// </summary>
    public static List<T?> CollectAllFields<T, S>(S? owner) where S : class
    {
        var list = new List<T?>();
        if (owner == null) return list;
        var fields = typeof(S).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        // Metadata order is declaration order; sort to rely on that rather than on the reflection API's order.
        Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        foreach (var field in fields)
            if (field.FieldType == typeof(T)) list.Add((T?)field.GetValue(owner));
        return list;
    }
}
