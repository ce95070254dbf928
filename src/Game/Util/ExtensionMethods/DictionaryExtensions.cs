namespace FourLanes.Game.Util.ExtensionMethods;

public static class DictionaryExtensions
{
    /// <summary>Adds the pairs whose keys <paramref name="source"/> lacks; existing keys keep their values.</summary>
    /// <exception cref="ArgumentNullException">The collection is missing.</exception>
    public static void AddRange<TKey, TValue>(this IDictionary<TKey, TValue> source, IEnumerable<KeyValuePair<TKey, TValue>>? collection)
    {
        if (collection == null) throw new ArgumentNullException(nameof(collection), "Collection is null");
        foreach (var pair in collection)
            source.TryAdd(pair.Key, pair.Value);
    }
}
