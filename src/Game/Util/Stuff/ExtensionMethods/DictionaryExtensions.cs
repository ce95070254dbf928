namespace FourLanes.Game.Util.Stuff.ExtensionMethods;

public static class DictionaryExtensions
{
    /// <summary>Adds the pairs whose keys <paramref name="source"/> lacks; existing keys keep their values. A missing collection adds nothing.</summary>
    public static void AddRange<TKey, TValue>(this IDictionary<TKey, TValue> source, IEnumerable<KeyValuePair<TKey, TValue>>? collection)
    {
        if (collection == null) return;
        foreach (var pair in collection)
            source.TryAdd(pair.Key, pair.Value);
    }
}
