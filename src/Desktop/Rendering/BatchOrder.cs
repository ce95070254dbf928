namespace FourLanes.Desktop.Rendering;

/// <summary>Opaque batches by render queue; within a queue by shader so state changes stay few.</summary>
internal sealed class BatchOrder : IComparer<MeshBatch>
{
    public static readonly BatchOrder Instance = new();

    public int Compare(MeshBatch? a, MeshBatch? b)
    {
        int c = a!.Material.RenderQueue.CompareTo(b!.Material.RenderQueue);
        return c != 0 ? c : string.CompareOrdinal(a.Material.Shader, b.Material.Shader);
    }
}
