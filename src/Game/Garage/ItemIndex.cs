namespace FourLanes.Game.Garage;

/// <summary>Index arithmetic of the catalogues: steps wrap, so no negative index is ever made.</summary>
static class ItemIndex
{
    /// <summary><paramref name="index"/> wrapped into 0..count−1; unchanged for an empty list.</summary>
    public static int Wrap(int index, int count) => count <= 0 ? index : ((index % count) + count) % count;

    /// <summary><paramref name="index"/> when it names an entry, else entry 0 (the free one).</summary>
    public static int OrFirst(int index, int count) => index >= 0 && index < count ? index : 0;
}
