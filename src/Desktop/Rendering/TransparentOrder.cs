/*
 * Compares blended items so that nearer ones are painted over farther ones within a queue.
 */
namespace FourLanes.Desktop.Rendering;

/// <summary>Render queue first, then farthest first.</summary>
internal sealed class TransparentOrder : IComparer<TransparentItem>
{
    public static readonly TransparentOrder Instance = new();

    public int Compare(TransparentItem a, TransparentItem b)
    {
        if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
        // Operands are swapped for descending order: depth 20 sorts before 5.
        return b.Depth.CompareTo(a.Depth);
    }
}
