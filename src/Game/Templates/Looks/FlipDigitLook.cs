namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// A flip-clock digit for the HUD: a strip of the ten digits on dark cards (cell n at u = n / 10)
/// and four half-card quads, the middle two on a hinge along the card's centre line. Quads face
/// -z like the other HUD pieces; the upper ones show v in [0.5, 1], the lower ones [0, 0.5].
/// </summary>
public static class FlipDigitLook
{
    public const string UpperHalf = "Upper";
    public const string UpperFlap = "UpperFlap";
    public const string LowerFlap = "LowerFlap";
    public const string LowerHalf = "Lower";
    public const string Hinge = "Hinge";

    const int CellWidth = 16, CellHeight = 24, GlyphScale = 4;

    public static Texture Strip => ArtCache.Get("tex.flipdigits", () =>
    {
        var t = new Texture("flip digits", CellWidth * 10, CellHeight) { Repeat = true, Smooth = false };
        var card = new Color32(34, 40, 56);
        var edge = new Color32(16, 20, 30);
        var ink = new Color32(246, 240, 224);
        t.Fill(card);
        for (int n = 0; n < 10; n++)
        {
            int x0 = n * CellWidth;
            for (int y = 0; y < CellHeight; y++)
            {
                t.SetPixel(x0, y, edge);
                t.SetPixel(x0 + CellWidth - 1, y, edge);
            }
            for (int x = 0; x < CellWidth; x++)
            {
                t.SetPixel(x0 + x, 0, edge);
                t.SetPixel(x0 + x, CellHeight - 1, edge);
            }
            int glyphWidth = PixelFont.Measure("0", GlyphScale);
            int top = CellHeight / 2 + PixelFont.GlyphHeight * GlyphScale / 2 - 1;
            PixelFont.Draw(t, n.ToString(System.Globalization.CultureInfo.InvariantCulture), x0 + (CellWidth - glyphWidth) / 2, top, GlyphScale, ink);
            // The split between the two halves of the card.
            for (int x = 1; x < CellWidth - 1; x++) t.SetPixel(x0 + x, CellHeight / 2, edge);
        }
        return t;
    });

    /// <summary>The digit's four quads and hinge under a new object; <paramref name="height"/> is the whole card.</summary>
    public static SceneObject Digit(Transform parent, string name, Vector2 at, float height)
    {
        float width = height * CellWidth / CellHeight;
        var root = LookParts.Empty(parent, name, new Vector3(at.X, at.Y, 0));
        Half(root.Transform, UpperHalf, width, height, true, 0f);
        Half(root.Transform, LowerHalf, width, height, false, 0f);
        var hinge = LookParts.Empty(root.Transform, Hinge, new Vector3(0, 0, -0.002f));
        Half(hinge.Transform, UpperFlap, width, height, true, 0f);
        Half(hinge.Transform, LowerFlap, width, height, false, 0f);
        return root;
    }

    static void Half(Transform parent, string name, float width, float height, bool upper, float z)
    {
        var quad = LookParts.Renderer(parent, name, ArtCache.Get("mesh.plate", PlateLook.QuadMesh), Material,
            new Vector3(0, upper ? height * 0.25f : -height * 0.25f, z));
        quad.Transform.LocalScale = new Vector3(width, height * 0.5f, 1);
        var own = quad.GetComponent<MeshRenderer>()!.Material!;
        own.TextureOffset = new Vector2(0, upper ? 0.5f : 0f);
    }

    static Material Material => ArtCache.Get("mat.hud.flipdigit", () => new Material("HUD flip digit", ShaderNames.Hud)
    {
        Texture = Strip, TextureScale = new Vector2(0.1f, 0.5f), RenderQueue = 4005,
    });
}
