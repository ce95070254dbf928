using System.Numerics;
using EngineMaterial = FourLanes.Engine.Rendering.Material;
using EngineMesh = FourLanes.Engine.Rendering.Mesh;

namespace FourLanes.Desktop.Rendering;

/// <summary>Every visible opaque renderer of one camera that shares a mesh and a material: one instanced draw.</summary>
internal sealed class MeshBatch
{
    public EngineMaterial Material = null!;
    public EngineMesh Mesh = null!;
    /// <summary>Drawn with a negative scale, so with the other face culled.</summary>
    public bool Mirrored;
    /// <summary>Model matrices in raylib's layout (transposed System.Numerics matrices).</summary>
    public Matrix4x4[] Transforms = new Matrix4x4[8];
    public int Count;
    public long Frame;

    public void Add(in Matrix4x4 raylibMatrix)
    {
        if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
        Transforms[Count++] = raylibMatrix;
    }
}
