using System.Numerics;
using Raylib_cs;

namespace FourLanes.Desktop.Rendering;

/// <summary>
/// Textured quads through rlgl's batch, given in view space (already bent), for text, particles
/// and glows. The caller sets the projection and an identity model-view and flushes afterwards.
/// </summary>
internal static class QuadWriter
{
    const int Quads = 0x0007;

    public static void Begin(uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(Quads);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Corners top-left, bottom-left, bottom-right, top-right.</summary>
    public static void Quad(Vector3 tl, Vector3 bl, Vector3 br, Vector3 tr, float u0, float v0, float u1, float v1, Color color)
    {
        if (Rlgl.CheckRenderBatchLimit(4)) { }
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, -1);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
    }
}
