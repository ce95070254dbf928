using System.Numerics;
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Rendering;
using Raylib_cs;
using EngineColor = FourLanes.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace FourLanes.Desktop.Rendering;

/// <summary>
/// Draws the engine's render data with raylib. Cameras draw in depth order into their viewports,
/// each with its clear, culling mask and frustum; opaque meshes sharing a mesh and a material go
/// in one instanced draw; blended meshes, text, particles and glows follow, sorted by render queue
/// and back to front; screen tints land between cameras. The left-handed world is projected as
/// it is (no mirroring), so front faces wind clockwise on screen and GL's counter-clockwise
/// "front" is what gets culled.
/// </summary>
public sealed unsafe partial class RaylibRenderer : IFrameRenderer, IDisposable
{
    const int CullFront = 0;

    readonly WorldShader lit, unlit, litInstanced, unlitInstanced, dissolve;
    readonly GpuMeshCache meshes = new();
    readonly GpuTextureCache textures = new();
    readonly FontAtlas fonts;
    Raylib_cs.Material material;
    readonly Texture2D white;
    readonly Texture2D dot;
    readonly List<string> captures = new();
    readonly List<Camera> cameraOrder = new();
    int screenWidth, screenHeight;

    public FrameStats Stats { get; } = new();

    /// <summary>Instance repeated meshes (on by default; the benchmark can compare without).</summary>
    public bool Instancing { get; set; } = true;

    /// <summary>A line drawn over everything, after any screenshot is taken (so not in it); null for none.</summary>
    public string? NoticeText { get; set; }

    /// <summary>A small tag on the left, below the HUD's corner panel (a replay's "REPLAY"), screenshots included; null for none.</summary>
    public string? TagText { get; set; }

    /// <summary>Draws the main camera's view from here instead (a replay's free camera); null for the game's own.</summary>
    public Matrix4x4? MainViewOverride { get; set; }

    /// <summary>Called after each drawn frame with the paths captured in it.</summary>
    public event Action<string>? Captured;

    public RaylibRenderer(string fontFolder)
    {
        lit = new WorldShader(lit: true, instanced: false);
        unlit = new WorldShader(lit: false, instanced: false);
        litInstanced = new WorldShader(lit: true, instanced: true);
        unlitInstanced = new WorldShader(lit: false, instanced: true);
        dissolve = new WorldShader(lit: false, instanced: false, dissolving: true);
        material = Raylib.LoadMaterialDefault();
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        dot = MakeDot();
        fonts = new FontAtlas(fontFolder);
    }

    public void Render(Runtime runtime)
    {
        Stats.Reset();
        meshes.BeginFrame();
        screenWidth = Math.Max(1, Raylib.GetRenderWidth());
        screenHeight = Math.Max(1, Raylib.GetRenderHeight());
        RenderRegistry.FaceBillboards();
        SortCameras();

        Raylib.BeginDrawing();
        // Clearing costs a full-screen pass on software renderers: skip it when the first camera clears everything itself.
        if (!CoversWindow(cameraOrder.Count > 0 ? cameraOrder[0] : null)) Raylib.ClearBackground(new RColor(0, 0, 0, 255));
        var tints = RenderRegistry.ScreenTints;
        for (int i = 0; i < cameraOrder.Count; i++)
        {
            var camera = cameraOrder[i];
            if (i > 0) DrawTints(cameraOrder[i - 1].Depth, camera.Depth, tints);
            DrawCamera(camera);
        }
        DrawTints(cameraOrder.Count > 0 ? cameraOrder[^1].Depth : float.NegativeInfinity, float.PositiveInfinity, tints, last: true);
        RestoreScreenState();
        // The tag belongs to what a replay shows, screenshots included; the notice does not.
        DrawTag();
        TakeCaptures();
        DrawNotice();
        Raylib.EndDrawing();
    }

    void DrawTag()
    {
        if (string.IsNullOrEmpty(TagText)) return;
        DrawPill(TagText, MathF.Max(13f, screenHeight / 34f), screenHeight * 0.028f, screenHeight * 0.29f, 0.5f, 0.4f, new RColor(170, 24, 32, 225));
    }

    /// <summary>A line of bold text on a rounded box; a null <paramref name="left"/> centres it.</summary>
    void DrawPill(string line, float size, float? left, float top, float padShare, float roundness, RColor fill)
    {
        if (!fonts.TryGetFont(FontFace.Bold, FontAtlas.SizeFor(size), out var font)) return;
        var text = Raylib.MeasureTextEx(font, line, size, 0f);
        float pad = size * padShare;
        var box = new Rectangle(left ?? (screenWidth - text.X) * 0.5f - pad, top, text.X + pad * 2f, text.Y + size * 0.5f);
        Raylib.DrawRectangleRounded(box, roundness, 8, fill);
        Raylib.DrawTextEx(font, line, new Vector2(box.X + pad, box.Y + (box.Height - text.Y) * 0.5f), size, 0f, new RColor(240, 244, 250, 255));
    }

    /// <summary>The window's own notice: a dark pill over the road, clear of the HUD's rows and corners.</summary>
    void DrawNotice()
    {
        if (string.IsNullOrEmpty(NoticeText)) return;
        DrawPill(NoticeText, MathF.Max(14f, screenHeight / 30f), null, screenHeight * 0.36f, 0.6f, 0.5f, new RColor(12, 18, 28, 215));
    }

    static bool CoversWindow(Camera? camera) =>
        camera != null && camera.Clear == CameraClear.Color && camera.Viewport == new Vector4(0, 0, 1, 1);

    void SortCameras()
    {
        cameraOrder.Clear();
        var active = Camera.AllActive;
        for (int i = 0; i < active.Count; i++)
        {
            var camera = active[i];
            if (!camera.IsActiveAndEnabled) continue;
            // Insertion keeps equal depths in activation order and copes with depths changed at run time.
            int at = cameraOrder.Count;
            while (at > 0 && cameraOrder[at - 1].Depth > camera.Depth) at--;
            cameraOrder.Insert(at, camera);
        }
    }

    void DrawCamera(Camera camera)
    {
        var vp = camera.Viewport;
        int x = (int)MathF.Round(vp.X * screenWidth), y = (int)MathF.Round(vp.Y * screenHeight);
        int w = Math.Max(1, (int)MathF.Round(vp.Z * screenWidth)), h = Math.Max(1, (int)MathF.Round(vp.W * screenHeight));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        switch (camera.Clear)
        {
            case CameraClear.Color:
                Raylib.ClearBackground(ToRaylib(camera.Background));
                break;
            case CameraClear.DepthOnly:
                GlNative.ClearDepth();
                break;
        }

        var view = camera.IsMain && MainViewOverride is Matrix4x4 free ? free : camera.ViewMatrix;
        var projection = FourLanes.Engine.Rendering.CameraProjection.For(camera);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);

        var frame = new CameraFrame(camera, view, projection, h);
        SetCameraUniforms(frame);
        DrawOpaque(frame);
        DrawBlended(frame);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Rlgl.DisableScissorTest();
    }

    void SetCameraUniforms(in CameraFrame frame)
    {
        var sun = RenderRegistry.MainDirectionalLight;
        var lightDir = sun != null ? Vector3.Normalize(Vector3.TransformNormal(sun.Transform.Forward, frame.View)) : new Vector3(0, -1, 0);
        var lightColor = sun != null ? ToVector3(sun.Radiance) : Vector3.Zero;
        var ambient = ToVector3(RenderSettings.Ambient);
        var fogColor = ToVector3(RenderSettings.FogColor);
        var fogRange = new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd);
        lit.SetCamera(frame.BendOffset, frame.BendDistance, lightDir, lightColor, ambient, fogColor, fogRange);
        unlit.SetCamera(frame.BendOffset, frame.BendDistance, lightDir, lightColor, ambient, fogColor, fogRange);
        litInstanced.SetCamera(frame.BendOffset, frame.BendDistance, lightDir, lightColor, ambient, fogColor, fogRange);
        unlitInstanced.SetCamera(frame.BendOffset, frame.BendDistance, lightDir, lightColor, ambient, fogColor, fogRange);
        dissolve.SetCamera(frame.BendOffset, frame.BendDistance, lightDir, lightColor, ambient, fogColor, fogRange);
    }

    /// <summary>Back to raylib's 2D state so EndDrawing's own flush and any overlay draw as raylib expects.</summary>
    void RestoreScreenState()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, screenWidth, screenHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(1);
    }

    void TakeCaptures()
    {
        ScreenCapture.TakePending(captures);
        if (captures.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        foreach (var path in captures)
        {
            try
            {
                var folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                if (Raylib.ExportImage(image, path)) Captured?.Invoke(path);
                else Log.Error("Could not write the screenshot " + path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("Could not write the screenshot " + path + ": " + e.Message);
            }
        }
        Raylib.UnloadImage(image);
        captures.Clear();
    }

    static Texture2D MakeDot()
    {
        // A soft round spot for particles and glows.
        const int size = 64;
        var image = Raylib.GenImageGradientRadial(size, size, 0f, new RColor(255, 255, 255, 255), new RColor(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    internal static RColor ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    static Vector3 ToVector3(EngineColor c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        fonts.Dispose();
        Raylib.UnloadTexture(dot);
        lit.Dispose();
        unlit.Dispose();
        litInstanced.Dispose();
        unlitInstanced.Dispose();
        dissolve.Dispose();
    }
}
