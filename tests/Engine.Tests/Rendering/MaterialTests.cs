/*
 * Checks that a material keeps a separate texture and offset for each slot name, and that changing
 * a clone's offsets leaves the source material as it was.
 */
using System.Numerics;
using FourLanes.Engine.Rendering;

namespace FourLanes.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void A_second_texture_keeps_its_own_offset_and_a_copy_keeps_both_apart()
    {
        var stripes = new Texture("stripes", 4, 4);
        var m = new Material("button", ShaderNames.Hud) { TextureOffset = new Vector2(0.1f, 0.2f) };
        m.SetTexture("_MainTex2", stripes);
        m.SetTextureOffset("_MainTex2", new Vector2(0.5f, 0.5f));

        Assert.Same(stripes, m.GetTexture("_MainTex2"));
        Assert.Null(m.Texture);
        // TextureOffset and the "_MainTex" slot are two routes to one value; a name that was never
        // set reads as zero.
        Assert.Equal(new Vector2(0.1f, 0.2f), m.GetTextureOffset("_MainTex"));
        Assert.Equal(new Vector2(0.5f, 0.5f), m.GetTextureOffset("_MainTex2"));
        Assert.Equal(Vector2.Zero, m.GetTextureOffset("_Other"));

        var copy = m.Clone();
        copy.SetTextureOffset("_MainTex2", new Vector2(0.9f, 0f));
        copy.SetTextureOffset("_MainTex", new Vector2(0.3f, 0f));
        Assert.Equal(new Vector2(0.5f, 0.5f), m.GetTextureOffset("_MainTex2"));
        Assert.Equal(new Vector2(0.1f, 0.2f), m.TextureOffset);
        Assert.Equal(new Vector2(0.3f, 0f), copy.TextureOffset);
        // The clone has its own offsets but refers to the same texture object.
        Assert.Same(stripes, copy.GetTexture("_MainTex2"));
    }
}
