namespace FourLanes.Game.Ui;

/// <summary>A bar that fills from its left edge: <see cref="fillAmount"/> 0 shows nothing, 1 the whole <see cref="fill"/>.</summary>
public sealed class FilledImage : Behaviour
{
    /// <summary>Holder of the fill quad, whose left edge sits at the holder's origin.</summary>
    public SceneObject? fill;
    [NonSerialized] float amount;

    public float fillAmount
    {
        get => amount;
        set
        {
            amount = Math.Clamp(value, 0f, 1f);
            if (fill == null) return;
            fill.SetActive(amount > 0f);
            if (amount > 0f) fill.Transform.LocalScale = new Vector3(amount, 1f, 1f);
        }
    }
}
