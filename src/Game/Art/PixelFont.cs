namespace FourLanes.Game.Art;

/// <summary>
/// A 3 × 5 pixel font for the few words painted into textures (licence plates, signs). Glyph
/// rows run top to bottom, three bits each, the leftmost pixel first.
/// </summary>
public static class PixelFont
{
    public const int GlyphWidth = 3;
    public const int GlyphHeight = 5;

    static readonly Dictionary<char, string> glyphs = new()
    {
        ['A'] = "010101111101101", ['B'] = "110101110101110", ['C'] = "011100100100011", ['D'] = "110101101101110",
        ['E'] = "111100110100111", ['F'] = "111100110100100", ['G'] = "011100101101011", ['H'] = "101101111101101",
        ['I'] = "111010010010111", ['J'] = "001001001101010", ['K'] = "101101110101101", ['L'] = "100100100100111",
        ['M'] = "101111111101101", ['N'] = "110101101101101", ['O'] = "010101101101010", ['P'] = "110101110100100",
        ['Q'] = "010101101110011", ['R'] = "110101110101101", ['S'] = "011100010001110", ['T'] = "111010010010010",
        ['U'] = "101101101101111", ['V'] = "101101101101010", ['W'] = "101101111111101", ['X'] = "101101010101101",
        ['Y'] = "101101010010010", ['Z'] = "111001010100111", ['0'] = "111101101101111", ['1'] = "010110010010111",
        ['2'] = "110001010100111", ['3'] = "110001010001110", ['4'] = "101101111001001", ['5'] = "111100110001110",
        ['6'] = "011100111101111", ['7'] = "111001010010010", ['8'] = "111101111101111", ['9'] = "111101111001110",
        ['-'] = "000000111000000", ['*'] = "000101010101000", [' '] = "000000000000000",
        ['?'] = "110001010000010",
    };

    /// <summary>Pixels wide of <paramref name="text"/> at <paramref name="scale"/>, one pixel column between glyphs.</summary>
    public static int Measure(string text, int scale) => text.Length == 0 ? 0 : (text.Length * (GlyphWidth + 1) - 1) * scale;

    /// <summary>Paints <paramref name="text"/> with its top-left corner at (x, top) — texture rows count from the bottom.</summary>
    public static void Draw(Texture texture, string text, int x, int top, int scale, Color32 color)
    {
        foreach (var ch in text)
        {
            if (glyphs.TryGetValue(char.ToUpperInvariant(ch), out var bits))
            {
                for (int row = 0; row < GlyphHeight; row++)
                    for (int col = 0; col < GlyphWidth; col++)
                    {
                        if (bits[row * GlyphWidth + col] != '1') continue;
                        for (int sy = 0; sy < scale; sy++)
                            for (int sx = 0; sx < scale; sx++)
                            {
                                int px = x + col * scale + sx, py = top - row * scale - sy;
                                if (px >= 0 && px < texture.Width && py >= 0 && py < texture.Height) texture.SetPixel(px, py, color);
                            }
                    }
            }
            x += (GlyphWidth + 1) * scale;
        }
    }
}
