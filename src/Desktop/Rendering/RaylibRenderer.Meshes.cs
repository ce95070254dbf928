/*
 * Draws the mesh renderers of one camera. DrawOpaque walks the registry, drops what is inactive,
 * masked out or outside the frustum, sets blended meshes aside in a list with their depth, and
 * groups the rest into batches that it sorts and draws. DrawBlendedMesh draws a single see-through
 * mesh. Both go through Prepare, which writes shader, textures and colour into the one shared
 * raylib material, so a draw must follow its own Prepare before the next one overwrites it.
 */
using System.Numerics;
using FourLanes.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = FourLanes.Engine.Rendering.Material;
using EngineMesh = FourLanes.Engine.Rendering.Mesh;
using EngineColor = FourLanes.Engine.Rendering.Color;

namespace FourLanes.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    const int InstanceThreshold = 3;
    const string SecondTexture = "_MainTex2";

    /// <summary>
    /// Kept between frames so that the matrix arrays are reused; the bool in the key is the
    /// mirrored flag. frameBatches lists just those filled by the current DrawOpaque call.
    /// </summary>
    readonly Dictionary<(EngineMaterial, EngineMesh, bool), MeshBatch> batches = new();
    readonly List<MeshBatch> frameBatches = new();
    readonly List<TransparentItem> blended = new();
    long batchFrame;

    void DrawOpaque(in CameraFrame frame)
    {
        batchFrame++;
        frameBatches.Clear();
        blended.Clear();
        // Batches hold references to their material and mesh, so the map is emptied once it passes
        // 8192 entries; those still in use are built again below.
        if (batches.Count > 8192) batches.Clear();

        var camera = frame.Camera;
        var renderers = RenderRegistry.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            var mat = r.SharedMaterial;
            if (mesh == null || mat == null || !r.IsActiveAndEnabled) continue;
            if (!RenderVisibility.InCullingMask(camera, r.SceneObject.Layer)) continue;
            var model = r.Transform.DrawnLocalToWorld;
            if (!RenderVisibility.InFrustum(camera, frame.View, mesh.Bounds.Transformed(model)))
            {
                Stats.MeshesCulled++;
                continue;
            }
            var kind = MaterialKinds.Of(mat.Shader);
            if (MaterialKinds.IsBlended(mat, kind))
            {
                // Depth is the straight-line distance in view space to the centre of the bounds,
                // taken before any world bend.
                var centre = Vector3.Transform(Vector3.Transform(mesh.Bounds.Center, model), frame.View);
                blended.Add(new TransparentItem { Kind = TransparentKind.Mesh, Source = r, Queue = mat.RenderQueue, Depth = centre.Length() });
                continue;
            }
            // A mirrored object (a negative scale) turns its triangles' winding over: it is drawn apart, with the other face culled.
            bool mirrored = model.GetDeterminant() < 0f;
            if (!batches.TryGetValue((mat, mesh, mirrored), out var batch))
            {
                batch = new MeshBatch { Material = mat, Mesh = mesh, Mirrored = mirrored };
                batches[(mat, mesh, mirrored)] = batch;
            }
            // The first use in a pass resets the batch and lists it once. batchFrame is at least 1
            // here and a new batch has Frame 0, so new ones take this path too.
            if (batch.Frame != batchFrame)
            {
                batch.Frame = batchFrame;
                batch.Count = 0;
                frameBatches.Add(batch);
            }
            batch.Add(Matrix4x4.Transpose(model));
        }

        frameBatches.Sort(BatchOrder.Instance);
        for (int i = 0; i < frameBatches.Count; i++)
        {
            var batch = frameBatches[i];
            if (!meshes.TryGet(batch.Mesh, out var gpu)) continue;
            var kind = MaterialKinds.Of(batch.Material.Shader);
            // Two copies cost two plain draws; three or more become one instanced call when
            // Instancing is on.
            bool instanced = Instancing && batch.Count >= InstanceThreshold;
            var shader = Prepare(batch.Material, kind, instanced, frame);
            if (shader == null) continue;
            if (batch.Material.DoubleSided) Rlgl.DisableBackfaceCulling();
            // Subtracting from 1 swaps 0 and 1, which picks the opposite face. Culling is global
            // GL state, so it is put back after the draw, or later batches would inherit it.
            if (batch.Mirrored) Rlgl.SetCullFace(1 - CullFront);
            if (instanced)
            {
                fixed (Matrix4x4* transforms = batch.Transforms)
                    Raylib.DrawMeshInstanced(gpu, material, transforms, batch.Count);
                Stats.InstancedCalls++;
                Stats.DrawCalls++;
            }
            else
            {
                for (int k = 0; k < batch.Count; k++)
                {
                    Raylib.DrawMesh(gpu, material, batch.Transforms[k]);
                    Stats.DrawCalls++;
                }
            }
            if (batch.Mirrored) Rlgl.SetCullFace(CullFront);
            if (batch.Material.DoubleSided) Rlgl.EnableBackfaceCulling();
            Stats.MeshesDrawn += batch.Count;
        }
    }

    void DrawBlendedMesh(MeshRenderer r, in CameraFrame frame)
    {
        var mat = r.SharedMaterial;
        if (mat == null || r.Mesh == null || !meshes.TryGet(r.Mesh, out var gpu)) return;
        var kind = MaterialKinds.Of(mat.Shader);
        var shader = Prepare(mat, kind, false, frame);
        if (shader == null) return;
        bool additive = MaterialKinds.IsAdditive(kind);
        if (additive) Raylib.BeginBlendMode(BlendMode.Additive);
        // Depth writes are off for this draw, so the mesh does not hide another blended one drawn
        // after it.
        Rlgl.DisableDepthMask();
        if (mat.DoubleSided) Rlgl.DisableBackfaceCulling();
        var model = r.Transform.DrawnLocalToWorld;
        bool mirrored = model.GetDeterminant() < 0f;
        if (mirrored) Rlgl.SetCullFace(1 - CullFront);
        Raylib.DrawMesh(gpu, material, Matrix4x4.Transpose(model));
        if (mirrored) Rlgl.SetCullFace(CullFront);
        if (mat.DoubleSided) Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        if (additive) Raylib.EndBlendMode();
        Stats.DrawCalls++;
        Stats.MeshesDrawn++;
    }

    /// <summary>Points the shared raylib material at the right shader, texture and colour.</summary>
    WorldShader? Prepare(EngineMaterial mat, MaterialKind kind, bool instanced, in CameraFrame frame)
    {
        // Without the dissolve shader a dissolving material is drawn additive, its colour faded instead.
        bool dissolving = kind == MaterialKind.Dissolve && !instanced && dissolve.Valid;
        // Kinds other than Lit and Dissolve share the unlit shaders. An invalid shader gives null,
        // and the callers then skip the draw.
        var shader = dissolving ? dissolve : kind == MaterialKind.Lit ? (instanced ? litInstanced : lit) : (instanced ? unlitInstanced : unlit);
        if (!shader.Valid) return null;
        var color = mat.Color;
        if (mat.HasColor("_TintColor")) color *= Tint(mat);
        // With "_ChannelFactor".x at 0.5, no range and no dissolve shader in use, red, green, blue
        // and alpha are multiplied by 0.775, 0.575, 0.475 and 0.625. At 0 or below the colour is
        // unchanged.
        color = DissolveValues.Color(mat, color, dissolving);
        if (dissolving) dissolve.SetDissolve(DissolveValues.Threshold(mat), DissolveValues.Band, DissolveValues.Edge);
        var texture = mat.Texture != null ? textures.Get(mat.Texture) : white;
        var second = mat.GetTexture(SecondTexture);
        var maps = material.Maps;
        maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        // Always bound, so the shader's second sampler never reads the first texture's unit.
        maps[(int)MaterialMapIndex.Metalness].Texture = second != null ? textures.Get(second) : white;
        maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(color);
        material.Shader = shader.Shader;

        // 0 is no fog, 1 the ordinary kind and 2 the one for additive materials; Hud materials get
        // neither fog nor bend.
        int fog = !frame.Fog || kind == MaterialKind.Hud ? 0 : MaterialKinds.IsAdditive(kind) ? 2 : 1;
        var tex = new Vector4(mat.TextureScale.X, mat.TextureScale.Y, mat.TextureOffset.X, mat.TextureOffset.Y);
        var offset2 = mat.GetTextureOffset(SecondTexture);
        // The second texture takes only an offset from the material; its scale stays 1.
        var tex2 = second != null ? new Vector4(1f, 1f, offset2.X, offset2.Y) : new Vector4(1f, 1f, 0f, 0f);
        var emission = new Vector3(mat.Emission.R, mat.Emission.G, mat.Emission.B);
        float bend = kind == MaterialKind.Hud ? 0f : frame.BendDistance;
        shader.SetMaterial(tex, tex2, emission, kind == MaterialKind.Lit ? mat.Gloss : 0f, fog, bend);
        return shader;
    }

    /// <summary>"_TintColor", its alpha raised by "_TintBoost" where a material asks for it (a faint additive ring).</summary>
    static EngineColor Tint(EngineMaterial mat)
    {
        var tint = mat.GetColor("_TintColor");
        // Only alpha is boosted, and it stops at 1: 0.2 with a boost of 3 gives 0.6, while 0.5
        // with 3 gives 1.
        if (mat.HasFloat("_TintBoost")) tint = new EngineColor(tint.R, tint.G, tint.B, MathF.Min(1f, tint.A * mat.GetFloat("_TintBoost")));
        return tint;
    }
}
