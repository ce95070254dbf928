using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// What is drawn: the enabled renderers, texts, particle emitters, lights, tints and billboards
/// whose objects are active. Components join when enabled and leave when disabled or destroyed,
/// so a backend walks these lists instead of every object.
/// </summary>
public static class RenderRegistry
{
    public static RenderList<MeshRenderer> MeshRenderers { get; } = new();
    public static RenderList<TextMesh> Texts { get; } = new();
    public static RenderList<ParticleEmitter> ParticleEmitters { get; } = new();
    public static RenderList<Light> Lights { get; } = new();
    public static RenderList<ScreenTint> ScreenTints { get; } = new();
    public static RenderList<Billboard> Billboards { get; } = new();

    static RenderRegistry()
    {
        ProcessState.Register(Clear);
    }

    static void Clear()
    {
        MeshRenderers.Clear();
        Texts.Clear();
        ParticleEmitters.Clear();
        Lights.Clear();
        ScreenTints.Clear();
        Billboards.Clear();
    }

    /// <summary>The first enabled directional light, which the standard shader uses; null for none.</summary>
    public static Light? MainDirectionalLight
    {
        get
        {
            for (int i = 0; i < Lights.Count; i++)
                if (Lights[i].Type == LightType.Directional) return Lights[i];
            return null;
        }
    }

    /// <summary>Turns every billboard to face the main camera; backends call it just before drawing.</summary>
    public static void FaceBillboards()
    {
        var main = Camera.Main;
        if (main == null) return;
        for (int i = 0; i < Billboards.Count; i++) Billboards[i].Face(main);
    }
}
