/*
 * Reads pixels back from the star and plate textures to check that their layout matches how they
 * are sampled. Each test starts a headless host before it touches ArtTextures.
 */
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Rendering;
using FourLanes.Game.Art;

namespace FourLanes.Game.Tests.Art;

public class TextureTests
{
    [Fact]
    public void The_star_texture_holds_a_dark_star_left_and_a_lit_star_right()
    {
        using var host = new HeadlessHost();
        var t = ArtTextures.StarStates;
        // Two square cells lie side by side, so adding h to an x moves from the dark star to the
        // same spot on the lit one.
        Assert.Equal(t.Width, t.Height * 2);
        int h = t.Height;
        var dark = t.GetPixel(h / 2, h / 2);
        var lit = t.GetPixel(h + h / 2, h / 2);
        Assert.True(lit.R + lit.G > 2 * (dark.R + dark.G), "the right half is the lit star");
        Assert.True(lit.R > lit.B + 80, "the lit star is gold");
        Assert.Equal(0, t.GetPixel(1, 1).A);
        Assert.Equal(0, t.GetPixel(h + 1, 1).A);
    }

    [Fact]
    public void Every_plate_cell_is_a_different_plate_where_the_plate_offsets_point()
    {
        using var host = new HeadlessHost();
        var t = ArtTextures.PlateAtlas;
        var seen = new HashSet<string>();
        for (int row = 0; row < ArtTextures.PlateRows; row++)
            for (int col = 0; col < ArtTextures.PlateColumns; col++)
            {
                // Where a plate with offset (col × 0.25, row × −0.125) and scale (0.25, 0.125) samples.
                float v = row * -0.125f;
                // Wraps a negative offset into 0 to 1, as a repeating texture does. Row 0 stays at
                // 0, while row 1 turns -0.125 into 0.875, the top eighth.
                v -= MathF.Floor(v);
                int x0 = col * t.Width / 4, y0 = (int)MathF.Round(v * t.Height);
                Assert.Equal(y0, ArtTextures.PlateCellBottom(row));
                var signature = new System.Text.StringBuilder();
                for (int y = y0 + 4; y < y0 + t.Height / 8 - 4; y += 2)
                    for (int x = x0 + 16; x < x0 + t.Width / 4 - 4; x += 3)
                        signature.Append(t.GetPixel(x, y).GetHashCode()).Append(',');
                // Add returns false when the same signature is already in the set. The comma after
                // each hash keeps neighbouring numbers from running together into a false match.
                Assert.True(seen.Add(signature.ToString()), $"cell ({col}, {row}) repeats another plate");
            }
    }
}
