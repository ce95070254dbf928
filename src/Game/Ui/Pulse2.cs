namespace FourLanes.Game.Ui;

/// <summary>Pulses its tint from red to nothing and back once a second of game time.</summary>
public sealed class Pulse2 : Behaviour
{
    static readonly Color From = new(1f, 0f, 0f, 1f);
    static readonly Color To = new(0f, 0f, 0f, 0f);

    [NonSerialized] MeshRenderer? meshRenderer;

    protected override void OnCreated() => meshRenderer = GetComponent<MeshRenderer>();

    protected override void OnFrame()
    {
        float t = (MathF.Sin(2f * MathF.PI * Clock.GameTime) + 1f) * 0.5f;
        meshRenderer?.Material?.SetColor("_TintColor", Color.Lerp(From, To, t));
    }
}
