namespace FourLanes.Game.Util.Stuff.ExtensionMethods;

public static class ListExtensions
{
    /// <summary>Cuts the list to <paramref name="size"/> entries, or pads it with <paramref name="value"/>.</summary>
    public static void Resize<T>(this List<T> source, int size, T value)
    {
        if (size < 0) size = 0;
        if (source.Count > size) source.RemoveRange(size, source.Count - size);
        while (source.Count < size) source.Add(value);
    }
}
