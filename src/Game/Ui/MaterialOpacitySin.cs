namespace FourLanes.Game.Ui;

/// <summary>A cyan (<see cref="color"/> non-zero) or orange tint whose alpha swings with game time.</summary>
public sealed class MaterialOpacitySin : Behaviour
{
    public int color;

    [NonSerialized] MeshRenderer? meshRenderer;

    protected override void OnCreated() => meshRenderer = GetComponent<MeshRenderer>();

    protected override void OnFrame()
    {
        float alpha = MathF.Sin(2f * Clock.GameTime + 3.5f) + 0.3f;
        var tint = color != 0 ? new Color(0f, 1f, 1f, alpha) : new Color(1f, 0.2f, 0f, alpha);
        meshRenderer?.Material?.SetColor("_TintColor", tint);
    }
}
