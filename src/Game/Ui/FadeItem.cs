namespace FourLanes.Game.Ui;

/// <summary>
/// A faint tint that fades in slowly ("_TintColor" alpha rising a tenth of a unit a second, held at
/// no more than 0.01 once past <see cref="delay"/>) and out again when switched off.
/// </summary>
public sealed class FadeItem : Behaviour
{
    public float delay;
    public bool ON = true;

    [NonSerialized] float _scale;
    [NonSerialized] MeshRenderer? meshRenderer;

    public float Value => _scale;

    protected override void OnCreated() => meshRenderer = GetComponent<MeshRenderer>();

    protected override void OnFrame()
    {
        meshRenderer?.Material?.SetColor("_TintColor", new Color(1f, 1f, 1f, _scale));
        float step = Clock.FrameTime / 10f;
        if (ON)
        {
            if (_scale < delay + 0.01f) _scale += step;
            else _scale = MathF.Min(_scale, 0.01f);
        }
        else if (_scale > -delay) _scale -= step;
    }
}
