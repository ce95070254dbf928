namespace FourLanes.Desktop.Rendering;

/// <summary>Something drawn in the blended pass, sorted by render queue and then back to front.</summary>
internal struct TransparentItem
{
    public TransparentKind Kind;
    public object Source;
    public int Queue;
    public float Depth;
}
