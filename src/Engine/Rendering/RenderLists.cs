namespace FourLanes.Engine.Rendering;

/// <summary>
/// What a runtime draws: the enabled renderers, texts, particle emitters, lights, tints and
/// billboards whose objects are active. Components join when enabled and leave when disabled or
/// destroyed, so a backend walks these lists instead of every object.
/// </summary>
public sealed class RenderLists
{
    readonly CameraList cameras;

    internal RenderLists(CameraList cameras) => this.cameras = cameras;

    public RenderList<MeshRenderer> MeshRenderers { get; } = new();
    public RenderList<TextMesh> Texts { get; } = new();
    public RenderList<ParticleEmitter> ParticleEmitters { get; } = new();
    public RenderList<Light> Lights { get; } = new();
    public RenderList<ScreenTint> ScreenTints { get; } = new();
    public RenderList<Billboard> Billboards { get; } = new();

    /// <summary>The first enabled directional light, which the standard shader uses; null for none.</summary>
    public Light? MainDirectionalLight
    {
        get
        {
            for (int i = 0; i < Lights.Count; i++)
                if (Lights[i].Type == LightType.Directional) return Lights[i];
            return null;
        }
    }

    /// <summary>Turns every billboard to face the main camera; backends call it just before drawing.</summary>
    public void FaceBillboards()
    {
        var main = cameras.Main;
        if (main == null) return;
        for (int i = 0; i < Billboards.Count; i++) Billboards[i].Face(main);
    }
}
