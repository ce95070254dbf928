namespace FourLanes.Game.Ui;

/// <summary>Slides its main texture sideways with game time; the second axis follows the time scale, so it settles while paused.</summary>
public sealed class TillTexture : Behaviour
{
    [NonSerialized] MeshRenderer? meshRenderer;

    protected override void OnCreated() => meshRenderer = GetComponent<MeshRenderer>();

    protected override void OnFrame()
    {
        var material = meshRenderer?.Material;
        if (material != null) material.TextureOffset = new Vector2(0.4f * Clock.GameTime, 0.3f * Clock.TimeScale);
    }
}
