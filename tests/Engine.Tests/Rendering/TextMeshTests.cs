/*
 * Checks the layout of TextMesh: block size, anchor, alignment, glyph list, and the cost and
 * version effects of changing the text. Make builds a mesh with character size 2, so widths are
 * twice the font's advance and each line is 2 units high. X grows to the right and Top grows
 * upwards, so later lines have lower values. The class runs alone because one test measures
 * allocations.
 */
using System.Numerics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Rendering;

namespace FourLanes.Engine.Tests.Rendering;

[Collection(RunsAloneCollection.Name)]
public sealed class TextMeshTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static TextMesh Make(string text, TextAnchor anchor = TextAnchor.UpperLeft, TextAlignment alignment = TextAlignment.Left)
    {
        var mesh = new SceneObject("text").AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.CharacterSize = 2f;
        mesh.Anchor = anchor;
        mesh.Alignment = alignment;
        return mesh;
    }

    [Theory]
    // anchor, expected block left (in widths), expected block top (in heights)
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperCenter, -0.5f, 0f)]
    [InlineData(TextAnchor.UpperRight, -1f, 0f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 0.5f)]
    [InlineData(TextAnchor.MiddleCenter, -0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, -1f, 1f)]
    [InlineData(TextAnchor.LowerCenter, -0.5f, 1f)]
    public void Anchor_places_the_block_around_the_origin(TextAnchor anchor, float left, float top)
    {
        var mesh = Make("AB", anchor);
        var size = mesh.Size;
        var first = mesh.Glyphs[0];
        // The first glyph sits at the block's top left corner, so its position shows where the
        // anchor put the block. LowerRight, for example, puts it one width left of and one height
        // above the origin.
        Assert.Equal(left * size.X, first.X, 3);
        Assert.Equal(top * size.Y, first.Top, 3);
    }

    [Fact]
    public void Size_follows_the_font_metrics_and_line_count()
    {
        var mesh = Make("Hi\nthere");
        float widest = 0f;
        // The wider line sets the width, so "Hi" adds nothing to X; the two lines of 2 units give
        // the height 4.
        foreach (var c in "there") widest += FontMetrics.Bold.Advance(c) * 2f;
        Assert.Equal(widest, mesh.Size.X, 3);
        Assert.Equal(4f, mesh.Size.Y, 3);
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 0.5f)]
    [InlineData(TextAlignment.Right, 1f)]
    public void Alignment_lines_up_short_lines_within_the_block(TextAlignment alignment, float share)
    {
        var mesh = Make("i\nWWW", TextAnchor.UpperLeft, alignment);
        float shortWidth = FontMetrics.Bold.Advance('i') * 2f;
        var glyphs = mesh.Glyphs;
        Assert.Equal('i', glyphs[0].Codepoint);
        // The short line is moved by a share of the slack between its width and the block's: none
        // for left, half for center, all of it for right.
        Assert.Equal((mesh.Size.X - shortWidth) * share, glyphs[0].X, 3);
        // The line break makes no glyph, so index 1 is the first W, one line of 2 units down.
        Assert.Equal(-2f, glyphs[1].Top, 3);
    }

    [Fact]
    public void Spaces_advance_the_pen_but_draw_nothing_and_unknown_characters_show_as_question_marks()
    {
        var mesh = Make("a b\u4e00");
        var glyphs = mesh.Glyphs;
        Assert.Equal(3, glyphs.Length);
        // The space has no glyph, so index 1 is the "b", pushed right by the advances of both "a"
        // and the space.
        Assert.Equal((FontMetrics.Bold.Advance('a') + FontMetrics.Bold.Advance(' ')) * 2f, glyphs[1].X, 3);
        Assert.Equal('?', glyphs[2].Codepoint);
    }

    [Fact]
    public void Setting_from_an_int_or_a_span_shows_the_text_without_allocating_once_warm()
    {
        var mesh = Make("");
        // Eight characters are laid out before measuring. The loop's texts are shorter (at most
        // "6993" or "score"), so buffers that have grown to this length are enough.
        mesh.SetText(-1234567);
        _ = mesh.Glyphs;
        Assert.Equal("-1234567", mesh.Text);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            mesh.SetText(i * 7);
            // Reading the glyphs forces the layout on each pass, so its cost is measured along
            // with SetText.
            _ = mesh.Glyphs.Length;
            mesh.SetText("score".AsSpan());
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal("score", mesh.Text);
    }

    [Fact]
    public void Changing_the_text_bumps_the_version_and_an_equal_text_does_not()
    {
        var mesh = Make("same");
        int v = mesh.Version;
        // The span holds equal characters, so the comparison has to be by content for the version
        // to stay put.
        mesh.SetText("same".AsSpan());
        Assert.Equal(v, mesh.Version);
        mesh.SetText(5);
        Assert.NotEqual(v, mesh.Version);
    }
}
