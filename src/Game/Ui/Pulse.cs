namespace FourLanes.Game.Ui;

/// <summary>Fades its label from white to transparent and back, once a second.</summary>
public sealed class Pulse : Behaviour
{
    [NonSerialized] TextMesh? text;
    [NonSerialized] float time;

    protected override void OnCreated() => text = GetComponent<TextMesh>();

    protected override void OnEnabled() => time = 0f;

    protected override void OnFrame()
    {
        time += Clock.FrameTime;
        if (text == null) return;
        float t = (MathF.Sin(2f * MathF.PI * time) + 1f) * 0.5f;
        text.Color = Color.Lerp(Color.White, new Color(1f, 1f, 1f, 0f), t);
    }
}
