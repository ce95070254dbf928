using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's transform. <see cref="SharedMaterial"/> may be
/// shared by many renderers; <see cref="Material"/> gives this renderer its own instance on first
/// use, so changing one plate or paint leaves the others alone.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh;
    public Material? SharedMaterial;
    [NonSerialized] bool ownsMaterial;

    public bool CastShadows = true;

    public Material? Material
    {
        get
        {
            if (SharedMaterial == null) return null;
            if (!ownsMaterial)
            {
                SharedMaterial = SharedMaterial.Clone();
                ownsMaterial = true;
            }
            return SharedMaterial;
        }
        set
        {
            SharedMaterial = value;
            ownsMaterial = value != null;
        }
    }

    /// <summary>True while this renderer draws: enabled, its object active, with a mesh and material.</summary>
    public bool IsDrawn => IsActiveAndEnabled && Mesh != null && SharedMaterial != null;

    /// <summary>World bounds of the mesh under the object's transform.</summary>
    public Bounds WorldBounds => Mesh == null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    internal override void EngineEnable() => RenderRegistry.MeshRenderers.Add(this);
    internal override void EngineDisable() => RenderRegistry.MeshRenderers.Remove(this);
    internal override void EngineDestroy() => RenderRegistry.MeshRenderers.Remove(this);

    protected override void OnCloned(Component source)
    {
        // A clone shares the source's material until it asks for its own.
        ownsMaterial = false;
    }
}
