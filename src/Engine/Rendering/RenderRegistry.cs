/*
 * Forwards each call to the render lists of whichever runtime is current, so components can join
 * and leave without holding a runtime.
 */
using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Rendering;

/// <summary>The current runtime's <see cref="RenderLists"/>: what is drawn this frame.</summary>
public static class RenderRegistry
{
    /// <summary>
    /// Looked up on every access, not cached; a component must be removed under the same runtime it
    /// was added to, or Remove finds nothing.
    /// </summary>
    static RenderLists L => Runtime.Current.RenderLists;

    public static RenderList<MeshRenderer> MeshRenderers => L.MeshRenderers;
    public static RenderList<TextMesh> Texts => L.Texts;
    public static RenderList<ParticleEmitter> ParticleEmitters => L.ParticleEmitters;
    public static RenderList<Light> Lights => L.Lights;
    public static RenderList<ScreenTint> ScreenTints => L.ScreenTints;
    public static RenderList<Billboard> Billboards => L.Billboards;

    /// <inheritdoc cref="RenderLists.MainDirectionalLight"/>
    public static Light? MainDirectionalLight => L.MainDirectionalLight;

    /// <inheritdoc cref="RenderLists.FaceBillboards"/>
    public static void FaceBillboards() => L.FaceBillboards();
}
