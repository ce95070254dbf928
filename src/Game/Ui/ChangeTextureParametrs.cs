namespace FourLanes.Game.Ui;

/// <summary>
/// Tiles its main texture to the object's size on the first frame: one texel per unit of local
/// scale, then made square along X (<see cref="tileX"/>), along Y (<see cref="tileY"/>), or fitted so
/// the larger side shows the texture once (<see cref="autoTile"/>).
/// </summary>
public sealed class ChangeTextureParametrs : Behaviour
{
    public bool tileX;
    public bool tileY;
    public bool autoTile;

    protected override void OnFirstFrame()
    {
        var material = GetComponent<MeshRenderer>()?.Material;
        var texture = material?.Texture;
        if (material == null || texture == null) return;
        var scale = Transform.LocalScale;
        float d = scale.X / texture.Width;
        float e = scale.Y / texture.Height;
        // A zero divisor would turn the scale into infinities; such a flag is skipped.
        if (tileX && e != 0f)
        {
            float k = e;
            d /= k;
            e /= k;
        }
        if (tileY && d != 0f)
        {
            float k = d;
            d /= k;
            e /= k;
        }
        if (autoTile)
        {
            float k = MathF.Max(d, e);
            if (k != 0f)
            {
                d /= k;
                e /= k;
            }
        }
        material.TextureScale = new Vector2(d, e);
    }
}
