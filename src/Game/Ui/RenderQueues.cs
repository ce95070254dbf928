namespace FourLanes.Game.Ui;

/// <summary>Sets the draw order of whatever its object draws: its renderer's own material, its text and its particles.</summary>
public static class RenderQueues
{
    public static void Set(Component on, int queue)
    {
        var renderer = on.GetComponent<MeshRenderer>();
        if (renderer?.Material is { } material) material.RenderQueue = queue;
        var text = on.GetComponent<TextMesh>();
        if (text != null) text.RenderQueue = queue;
        var particles = on.GetComponent<ParticleEmitter>();
        if (particles != null) particles.RenderQueue = queue;
    }

    /// <summary>The draw order its object's material or text has now; 0 when it draws nothing.</summary>
    public static int Of(Component on)
    {
        if (on.GetComponent<MeshRenderer>()?.SharedMaterial is { } material) return material.RenderQueue;
        if (on.GetComponent<TextMesh>() is { } text) return text.RenderQueue;
        return on.GetComponent<ParticleEmitter>()?.RenderQueue ?? 0;
    }
}
