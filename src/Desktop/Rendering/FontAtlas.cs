using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Rendering;
using Raylib_cs;

namespace FourLanes.Desktop.Rendering;

/// <summary>
/// The shipped fonts rasterised at a few sizes, loaded on first use. Text picks the smallest size
/// at least as tall as it appears on screen and samples it with mipmaps, so it stays crisp from
/// small HUD labels to large titles.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    public static readonly int[] Sizes = { 24, 48, 96, 160 };

    /// <summary>Where a glyph sits in the atlas and how it hangs from the line top, in atlas pixels.</summary>
    public readonly record struct GlyphImage(float U0, float V0, float U1, float V1, float OffsetX, float OffsetY, float Width, float Height);

    sealed class Loaded
    {
        public Font Font;
        public float BaseSize;
        public GlyphImage[] Latin = new GlyphImage[256];
        public GlyphImage[] Extra = new GlyphImage[FontMetrics.ExtraCodepoints.Length];
    }

    readonly string folder;
    readonly Loaded?[,] loaded = new Loaded?[2, Sizes.Length];
    readonly bool[,] failed = new bool[2, Sizes.Length];
    static readonly int[] codepoints = BuildCodepoints();

    public FontAtlas(string folder) => this.folder = folder;

    public static string FileName(FontFace face) => face == FontFace.Bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";

    /// <summary>The size index for text <paramref name="pixels"/> tall on screen.</summary>
    public static int SizeFor(float pixels)
    {
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixels * 0.95f) return i;
        return Sizes.Length - 1;
    }

    /// <summary>The raylib font of a face at a size, for text drawn straight onto the screen.</summary>
    public bool TryGetFont(FontFace face, int sizeIndex, out Font font)
    {
        int f = face == FontFace.Bold ? 0 : 1;
        var entry = loaded[f, sizeIndex] ?? (failed[f, sizeIndex] ? null : Load(face, sizeIndex));
        font = entry?.Font ?? default;
        return entry != null;
    }

    /// <summary>The atlas of a face at a size, or null when the font file cannot be read (logged once).</summary>
    public bool TryGet(FontFace face, int sizeIndex, out Texture2D texture, out float baseSize, out GlyphImage[] latin, out GlyphImage[] extra)
    {
        int f = face == FontFace.Bold ? 0 : 1;
        var entry = loaded[f, sizeIndex] ?? (failed[f, sizeIndex] ? null : Load(face, sizeIndex));
        if (entry == null)
        {
            texture = default;
            baseSize = 1;
            latin = extra = Array.Empty<GlyphImage>();
            return false;
        }
        texture = entry.Font.Texture;
        baseSize = entry.BaseSize;
        latin = entry.Latin;
        extra = entry.Extra;
        return true;
    }

    Loaded? Load(FontFace face, int sizeIndex)
    {
        int f = face == FontFace.Bold ? 0 : 1;
        var path = Path.Combine(folder, FileName(face));
        if (!File.Exists(path))
        {
            failed[f, sizeIndex] = true;
            Log.Error("Font file missing: " + path);
            return null;
        }
        var font = Raylib.LoadFontEx(path, Sizes[sizeIndex], codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            failed[f, sizeIndex] = true;
            Log.Error("Font could not be loaded: " + path);
            return null;
        }
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        var entry = new Loaded { Font = font, BaseSize = font.BaseSize };
        float w = texture.Width, h = texture.Height;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            var rec = font.Recs[i];
            var image = new GlyphImage(rec.X / w, rec.Y / h, (rec.X + rec.Width) / w, (rec.Y + rec.Height) / h,
                font.Glyphs[i].OffsetX, font.Glyphs[i].OffsetY, rec.Width, rec.Height);
            if (cp is >= 0 and < 256) entry.Latin[cp] = image;
            else
            {
                int x = Array.IndexOf(FontMetrics.ExtraCodepoints, cp);
                if (x >= 0) entry.Extra[x] = image;
            }
        }
        loaded[f, sizeIndex] = entry;
        return entry;
    }

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(FontMetrics.ExtraCodepoints);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var entry in loaded)
            if (entry != null) Raylib.UnloadFont(entry.Font);
    }
}
