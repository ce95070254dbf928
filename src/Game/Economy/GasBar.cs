namespace FourLanes.Game.Economy;

/// <summary>
/// The fuel bar: the full half shrinks towards its pivot and shifts from its full to its empty
/// colour as the tank drains, while the empty half grows in from the other end.
/// </summary>
public sealed class GasBar : Behaviour
{
    public MeshRenderer? full;
    public MeshRenderer? empty;
    public Color fullColor = new(0.2f, 0.85f, 0.3f);
    public Color emptyColor = new(0.95f, 0.2f, 0.15f);
    public float gas = 0.2f;
    public Vector3 fullScale;
    public Vector3 minScale;

    [NonSerialized] Material? fullMaterial;
    [NonSerialized] Material? emptyMaterial;

    protected override void OnFirstFrame()
    {
        if (full != null) fullScale = full.Transform.LocalScale;
        minScale = new Vector3(fullScale.X * 0.01f, fullScale.Y, fullScale.Z);
        SetBar();
    }

    protected override void OnFrame()
    {
        gas = GameSettings.gas;
        SetBar();
    }

    public void SetBar()
    {
        float g = Math.Clamp(gas, 0f, 1f);
        if (full != null)
        {
            fullMaterial ??= full.Material;
            fullMaterial!.SetColor("_TintColor", Color.Lerp(emptyColor, fullColor, g));
            full.Transform.LocalScale = Vector3.Lerp(minScale, fullScale, g);
            fullMaterial.TextureScale = new Vector2(g, 1f);
        }
        if (empty != null)
        {
            emptyMaterial ??= empty.Material;
            empty.Transform.LocalScale = Vector3.Lerp(minScale, fullScale, 1f - g);
            emptyMaterial!.TextureScale = new Vector2(1f - g, 1f);
            emptyMaterial.TextureOffset = new Vector2(g, 1f);
        }
    }
}
