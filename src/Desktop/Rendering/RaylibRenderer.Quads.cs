/*
 * Draws what blends over a camera's opaque scene, and the full-window tints that land between
 * cameras. DrawBlended adds visible texts, emitters and point lights to the shared blended list,
 * which may already hold meshes, then sorts it and draws each item by kind. EnterQuads and
 * LeaveQuads switch GL state between the two sorts of item, with inQuadState recording which one
 * is set. Quad positions are moved to view space and bent here on the CPU, so they are drawn with
 * an identity model-view. DrawTints works apart from the list and sets up its own state.
 */
using System.Numerics;
using FourLanes.Engine.Rendering;
using Raylib_cs;
using EngineColor = FourLanes.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace FourLanes.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    /// <summary>
    /// Changed only by EnterQuads and LeaveQuads, so a run of neighbouring quad items costs one
    /// state switch and not one per item.
    /// </summary>
    bool inQuadState;

    void DrawBlended(in CameraFrame frame)
    {
        var camera = frame.Camera;
        var texts = RenderRegistry.Texts;
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (t.Characters.Length == 0 || t.Color.A <= 0f || !RenderVisibility.InCullingMask(camera, t.SceneObject.Layer)) continue;
            var p = Vector3.Transform(t.Transform.Position, frame.View);
            // The text's extent is added to the near side because its origin may lie behind the
            // near plane while its letters reach past it: with near 0.3 and size 2 by 1, origins
            // down to z = -2.7 are kept.
            if (p.Z < camera.Near - t.Size.X - t.Size.Y || p.Z > camera.Far) continue;
            // Depth is the straight distance from the camera, not view z; every kind added here
            // uses the same measure, so they sort against each other.
            blended.Add(new TransparentItem { Kind = TransparentKind.Text, Source = t, Queue = t.RenderQueue, Depth = p.Length() });
        }
        var emitters = RenderRegistry.ParticleEmitters;
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            // No near or far test here: the emitter sorts as one item by its own position, and
            // DrawParticles tests each particle against the near plane.
            if (e.ParticleCount == 0 || !RenderVisibility.InCullingMask(camera, e.SceneObject.Layer)) continue;
            var p = Vector3.Transform(e.Transform.Position, frame.View);
            blended.Add(new TransparentItem { Kind = TransparentKind.Particles, Source = e, Queue = e.RenderQueue, Depth = p.Length() });
        }
        var lights = RenderRegistry.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Type != LightType.Point || l.Intensity <= 0f || !RenderVisibility.InCullingMask(camera, l.SceneObject.Layer)) continue;
            var p = Vector3.Transform(l.Transform.DrawnPosition, frame.View);
            if (p.Z < camera.Near || p.Z > camera.Far) continue;
            // Glows have no queue of their own; 3000 places them among other items of that queue
            // by distance, and after all lower queues.
            blended.Add(new TransparentItem { Kind = TransparentKind.Glow, Source = l, Queue = 3000, Depth = p.Length() });
        }
        if (blended.Count == 0) return;

        blended.Sort(TransparentOrder.Instance);
        for (int i = 0; i < blended.Count; i++)
        {
            var item = blended[i];
            switch (item.Kind)
            {
                case TransparentKind.Mesh:
                    // Meshes need the camera's view matrix, culling and depth writes back before
                    // they draw.
                    LeaveQuads(frame);
                    DrawBlendedMesh((MeshRenderer)item.Source, frame);
                    break;
                case TransparentKind.Text:
                    EnterQuads();
                    DrawText((TextMesh)item.Source, frame);
                    break;
                case TransparentKind.Particles:
                    EnterQuads();
                    DrawParticles((ParticleEmitter)item.Source, frame);
                    break;
                case TransparentKind.Glow:
                    EnterQuads();
                    DrawGlow((Light)item.Source, frame);
                    break;
            }
        }
        // Flushes the last quads and restores mesh state; does nothing if the last item was a
        // mesh. Clearing the list then keeps these items out of the next camera's pass.
        LeaveQuads(frame);
        blended.Clear();
    }

    /// <summary>Quads arrive in bent view space: identity model-view, no culling, no depth writes.</summary>
    void EnterQuads()
    {
        if (inQuadState) return;
        inQuadState = true;
        // rlgl draws batched vertices with the state in force at the flush, so whatever is pending
        // must go out before the matrix and depth mask change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
    }

    /// <summary>
    /// The reverse of EnterQuads, again flushing first. The view is transposed because
    /// System.Numerics keeps translation in the last row and raylib in the last column.
    /// </summary>
    void LeaveQuads(in CameraFrame frame)
    {
        if (!inQuadState) return;
        inQuadState = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(frame.View));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    void DrawText(TextMesh text, in CameraFrame frame)
    {
        var toView = text.Transform.LocalToWorld * frame.View;
        var scale = text.Transform.LossyScale;
        float lineWorld = text.CharacterSize * MathF.Abs(scale.Y);
        // An origin at or behind the camera would give a zero or negative divisor below, so depth
        // stops at the near plane.
        float depth = MathF.Max(toView.M43, frame.Camera.Near);
        // Line height on screen, used to choose the atlas size. With 1000 pixels per unit, a 0.5
        // line at depth 10 is 50 pixels; an orthographic camera ignores depth.
        float pixels = frame.Orthographic ? lineWorld * frame.PixelsPerUnit : lineWorld * frame.PixelsPerUnit / depth;
        if (pixels < 1f) return;
        if (!fonts.TryGet(text.Font, FontAtlas.SizeFor(pixels), out var texture, out float baseSize, out var latin, out var extra)) return;

        var color = text.Color;
        // One fog amount, taken at the text's origin, serves all its letters; the mix keeps the
        // text's own alpha.
        float fog = frame.FogAmount(new Vector3(toView.M41, toView.M42, toView.M43).Length());
        if (fog > 0f) color = EngineColor.Lerp(color, RenderSettings.FogColor.WithAlpha(color.A), fog);
        var rc = ToRaylib(color);
        // Turns atlas pixels into local units, so the text keeps its world size whichever atlas
        // size was picked: 0.5 over a base size of 50 gives 0.01 per pixel.
        float s = text.CharacterSize / baseSize;

        QuadWriter.Begin(texture.Id);
        var glyphs = text.Glyphs;
        for (int i = 0; i < glyphs.Length; i++)
        {
            var g = glyphs[i];
            FontAtlas.GlyphImage img;
            // Codepoints below 256 index the latin table directly; others are found by their place
            // in ExtraCodepoints, which must match the order of extra. Unlisted ones are skipped.
            if (g.Codepoint < 256) img = latin[g.Codepoint];
            else
            {
                int x = Array.IndexOf(FontMetrics.ExtraCodepoints, g.Codepoint);
                if (x < 0) continue;
                img = extra[x];
            }
            if (img.Width <= 0) continue;
            // Local y points up while OffsetY counts down from the glyph's top, hence the
            // subtraction. With s = 0.01, X = 1, OffsetX = 2 and Width = 20, the quad runs from
            // 1.02 to 1.22.
            float x0 = g.X + img.OffsetX * s, x1 = x0 + img.Width * s;
            float y0 = g.Top - img.OffsetY * s, y1 = y0 - img.Height * s;
            // Corners go top left, bottom left, bottom right, top right, as in SpriteQuad. Each is
            // bent by itself, so long text follows the curve.
            QuadWriter.Quad(
                Bend(Vector3.Transform(new Vector3(x0, y0, 0), toView), frame),
                Bend(Vector3.Transform(new Vector3(x0, y1, 0), toView), frame),
                Bend(Vector3.Transform(new Vector3(x1, y1, 0), toView), frame),
                Bend(Vector3.Transform(new Vector3(x1, y0, 0), toView), frame),
                img.U0, img.V0, img.U1, img.V1, rc);
            Stats.Quads++;
        }
        QuadWriter.End();
    }

    void DrawParticles(ParticleEmitter emitter, in CameraFrame frame)
    {
        uint textureId = emitter.Texture != null ? textures.Get(emitter.Texture).Id : dot.Id;
        if (emitter.Additive) Raylib.BeginBlendMode(BlendMode.Additive);
        QuadWriter.Begin(textureId);
        var particles = emitter.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var view = Vector3.Transform(emitter.WorldPosition(p), frame.View);
            if (view.Z < frame.Camera.Near) continue;
            var color = emitter.ColorOf(p);
            float fog = frame.FogAmount(view.Length());
            // Additive particles fade by 1 - fog, since mixing in the fog colour would add light;
            // others move towards the fog colour and keep their alpha.
            if (fog > 0f) color = emitter.Additive ? color * (1f - fog) : EngineColor.Lerp(color, RenderSettings.FogColor.WithAlpha(color.A), fog);
            // Only the centre is bent, so the sprite stays flat to the camera. SizeOf is the full
            // width, hence the half.
            SpriteQuad(WorldBend.Apply(view, frame.BendOffset, frame.BendDistance), emitter.SizeOf(p) * 0.5f, ToRaylib(color));
        }
        QuadWriter.End();
        if (emitter.Additive) Raylib.EndBlendMode();
    }

    void DrawGlow(Light light, in CameraFrame frame)
    {
        var view = Vector3.Transform(light.Transform.DrawnPosition, frame.View);
        var color = light.Radiance;
        float fog = frame.FogAmount(view.Length());
        // Clamped before fogging so that bright lights fade too: a channel of 3 at fog 0.5 gives
        // 0.5, where the other order would still give 1.
        color = new EngineColor(MathF.Min(1f, color.R), MathF.Min(1f, color.G), MathF.Min(1f, color.B), 1f) * (1f - fog);
        Raylib.BeginBlendMode(BlendMode.Additive);
        QuadWriter.Begin(dot.Id);
        SpriteQuad(WorldBend.Apply(view, frame.BendOffset, frame.BendDistance), light.Range * light.GlowScale, ToRaylib(color));
        QuadWriter.End();
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Expects a centre already bent in view space, and a call between QuadWriter.Begin and End.
    /// Offsets along view x and y make the quad face the camera.
    /// </summary>
    void SpriteQuad(Vector3 centre, float half, RColor color)
    {
        QuadWriter.Quad(
            centre + new Vector3(-half, half, 0), centre + new Vector3(-half, -half, 0),
            centre + new Vector3(half, -half, 0), centre + new Vector3(half, half, 0),
            0f, 0f, 1f, 1f, color);
        Stats.Quads++;
    }

    static Vector3 Bend(Vector3 view, in CameraFrame frame) => WorldBend.Apply(view, frame.BendOffset, frame.BendDistance);

    /// <summary>Tints whose depth falls in [<paramref name="after"/>, <paramref name="before"/>), over the whole window.</summary>
    void DrawTints(float after, float before, RenderList<ScreenTint> tints, bool last = false)
    {
        bool any = false;
        for (int i = 0; i < tints.Count; i++)
        {
            var tint = tints[i];
            float d = tint.AfterCameraDepth;
            // The lower bound is included and the upper is not, so a tint is drawn once: with
            // cameras at 0 and 10, depth 5 lands between them and depth 10 after the second.
            bool inRange = (d >= after || after == float.NegativeInfinity) && (d < before || last);
            if (!inRange || tint.EffectiveAlpha <= 0f) continue;
            // State changes wait for the first tint that qualifies, so a call without one leaves
            // GL untouched.
            if (!any)
            {
                any = true;
                Rlgl.DrawRenderBatchActive();
                Rlgl.Viewport(0, 0, screenWidth, screenHeight);
                // With both matrices identity, the corners at -1 and 1 below are clip coordinates
                // and fill the viewport.
                Rlgl.SetMatrixProjection(Matrix4x4.Identity);
                Rlgl.SetMatrixModelView(Matrix4x4.Identity);
                Rlgl.DisableDepthTest();
                Rlgl.DisableBackfaceCulling();
            }
            if (tint.Additive) Raylib.BeginBlendMode(BlendMode.Additive);
            QuadWriter.Begin(white.Id);
            var c = ToRaylib(tint.Color.WithAlpha(tint.EffectiveAlpha));
            QuadWriter.Quad(new Vector3(-1, 1, 0), new Vector3(-1, -1, 0), new Vector3(1, -1, 0), new Vector3(1, 1, 0), 0, 0, 1, 1, c);
            QuadWriter.End();
            // Ending the additive mode flushes by itself; the plain case must do so explicitly.
            // Tints therefore land in list order.
            if (tint.Additive) Raylib.EndBlendMode();
            else Rlgl.DrawRenderBatchActive();
        }
        // Matrices and viewport are not put back: DrawCamera and RestoreScreenState each set their
        // own.
        if (any)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthTest();
            Rlgl.EnableBackfaceCulling();
        }
    }
}
