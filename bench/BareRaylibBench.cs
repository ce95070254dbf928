/*
 * Times a hand-written raylib draw loop over a scene that the engine has built headless. Run loads
 * the scene, sorts its visible mesh renderers into groups sharing a material and a mesh, and sets
 * up two variants of the lit shader, one instanced and one plain. Each frame then refreshes the
 * groups' matrices, draws them, adds the text and records the time since the previous frame. The
 * groups and the camera matrices are taken once before the loop, so only the demo's vehicles move.
 * FrameTimes.Report formats the times for the console at the end.
 */
using System.Diagnostics;
using System.Numerics;
using FourLanes.Desktop.Rendering;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Rendering;
using FourLanes.Game.Scenes;
using FourLanes.Game.Scenes.Dev;
using Raylib_cs;
using EngineMaterial = FourLanes.Engine.Rendering.Material;
using EngineMesh = FourLanes.Engine.Rendering.Mesh;

namespace FourLanes.Bench;

/// <summary>
/// The yardstick: a scene's meshes (the demo's, or a level's as it stands after the same frames of
/// play the engine's run has, held still) drawn by hand with raylib, the way a careful programmer
/// would without an engine — one instanced call per repeated mesh, the same shader, the vehicles
/// moved in a plain loop, the HUD text drawn with DrawTextEx.
/// </summary>
public static unsafe class BareRaylibBench
{
    /// <summary>
    /// One material and mesh pair with the placements that use it. Matrices runs parallel to
    /// Transforms and is refilled each frame.
    /// </summary>
    sealed class Group
    {
        public EngineMaterial Material = null!;
        public EngineMesh Mesh = null!;
        public List<FourLanes.Engine.Objects.Transform> Transforms = new();
        public Matrix4x4[] Matrices = Array.Empty<Matrix4x4>();
    }

    public static int Run(string scene)
    {
        bool demo = scene == DemoScene.Name;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling is a property of the window's framebuffer, so the flag has to be set
        // before InitWindow. The target of 0 below removes the frame cap, which would otherwise be
        // what gets measured.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.SetTargetFPS(0);

        // The scene is built headless only to read its meshes, materials and placements.
        using var headless = new HeadlessHost();
        GameScenes.RegisterAll(headless.Runtime.Scenes);
        if (!demo) RenderBench.PrepareLevel();
        headless.Load(scene);
        if (demo) headless.RunFrames(1);
        else headless.RunSeconds(RenderBench.LevelWarmUpSeconds);
        var main = FourLanes.Engine.Rendering.Camera.Main!;
        var groups = new Dictionary<(EngineMaterial, EngineMesh), Group>();
        var renderers = RenderRegistry.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // Leaves out what cannot or should not be drawn; the mask test below does the same for
            // layers the main camera does not show.
            if (r.Mesh == null || r.SharedMaterial == null || !r.IsActiveAndEnabled) continue;
            if (!RenderVisibility.InCullingMask(main, r.SceneObject.Layer)) continue;
            if (!groups.TryGetValue((r.SharedMaterial, r.Mesh), out var g))
                groups[(r.SharedMaterial, r.Mesh)] = g = new Group { Material = r.SharedMaterial, Mesh = r.Mesh };
            g.Transforms.Add(r.Transform);
        }
        var traffic = FourLanes.Engine.Objects.SceneObject.FindFirst<DemoTraffic>();
        // Finds a vehicle's speed from its transform while the groups are walked. It stays empty
        // when the scene has no DemoTraffic, and then nothing moves.
        var speedOf = new Dictionary<FourLanes.Engine.Objects.Transform, float>();
        if (traffic != null)
            for (int i = 0; i < traffic.Vehicles.Length; i++) speedOf[traffic.Vehicles[i]] = traffic.Speeds[i];

        var meshes = new GpuMeshCache();
        var lit = Raylib.LoadShaderFromMemory(ShaderSource.Vertex(false), ShaderSource.Fragment(true));
        var litInstanced = Raylib.LoadShaderFromMemory(ShaderSource.Vertex(true), ShaderSource.Fragment(true));
        // The instanced shader reads the model matrix from a per-instance attribute and the plain
        // one from a uniform, so the same slot is filled by two different lookups.
        litInstanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(litInstanced, "instanceTransform");
        lit.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(lit, "matModel");
        lit.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(lit, "matNormal");
        foreach (var sh in new[] { lit, litInstanced })
        {
            // The loop variable is a copy of the shader struct, but Locs is a pointer, so these
            // writes reach the shaders used below.
            sh.Locs[(int)ShaderLocationIndex.MatrixView] = Raylib.GetShaderLocation(sh, "matView");
            sh.Locs[(int)ShaderLocationIndex.MatrixProjection] = Raylib.GetShaderLocation(sh, "matProjection");
            Set(sh, "texTransform", new Vector4(1, 1, 0, 0), ShaderUniformDataType.Vec4);
            Set(sh, "_QOffset", new Vector2(0, -6f), ShaderUniformDataType.Vec2);
            Set(sh, "_Dist", 200f, ShaderUniformDataType.Float);
            Set(sh, "lightDir", Vector3.Normalize(new Vector3(0.45f, -1f, 0.6f)), ShaderUniformDataType.Vec3);
            Set(sh, "lightColor", new Vector3(0.9f, 0.86f, 0.8f), ShaderUniformDataType.Vec3);
            Set(sh, "ambient", new Vector3(0.42f, 0.45f, 0.52f), ShaderUniformDataType.Vec3);
            Set(sh, "fogMode", 1, ShaderUniformDataType.Int);
            Set(sh, "fogColor", new Vector3(0.62f, 0.73f, 0.86f), ShaderUniformDataType.Vec3);
            Set(sh, "fogRange", new Vector2(60f, 420f), ShaderUniformDataType.Vec2);
        }
        // A single material serves all groups: its colour and shader are overwritten before each
        // draw.
        var material = Raylib.LoadMaterialDefault();
        var font = Raylib.LoadFontEx(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf"), 48, null, 0);

        var camera = main;
        // System.Numerics keeps the translation in the fourth row and raylib in the fourth column,
        // hence the transposes here and for the model matrices.
        var view = Matrix4x4.Transpose(camera.ViewMatrix);
        var projection = Matrix4x4.Transpose(FourLanes.Engine.Rendering.CameraProjection.Perspective(camera.FieldOfView, 1280f / 720f, camera.Near, camera.Far));
        var times = new List<double>();
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int frame = 0; frame < RenderBench.Frames && !Raylib.WindowShouldClose(); frame++)
        {
            // A fixed step, not the measured time, so a vehicle's place depends on the frame
            // number and not on the machine's speed.
            float dt = 1f / 60f;
            foreach (var g in groups.Values)
            {
                // Allocated in the first frame and then reused, because the groups no longer
                // change.
                if (g.Matrices.Length != g.Transforms.Count) g.Matrices = new Matrix4x4[g.Transforms.Count];
                for (int i = 0; i < g.Transforms.Count; i++)
                {
                    var t = g.Transforms[i];
                    if (traffic != null && speedOf.TryGetValue(t, out float speed))
                    {
                        var p = t.Position;
                        p.Z += speed * dt;
                        // Wraps a vehicle round the road in both directions. With a start of -20
                        // and a length of 400, a vehicle reaching 383 passes the end at 380 and
                        // comes back at -17.
                        if (p.Z > traffic.StartZ + traffic.Length) p.Z -= traffic.Length;
                        else if (p.Z < traffic.StartZ) p.Z += traffic.Length;
                        t.Position = p;
                    }
                    g.Matrices[i] = Matrix4x4.Transpose(t.LocalToWorld);
                }
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(158, 186, 219, 255));
            // Flushes what raylib has batched before the matrices change; otherwise it would be
            // drawn with the 3D camera.
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetMatrixProjection(projection);
            Rlgl.SetMatrixModelView(view);
            Rlgl.EnableDepthTest();
            Rlgl.SetCullFace(0);
            foreach (var g in groups.Values)
            {
                if (!meshes.TryGet(g.Mesh, out var gpu)) continue;
                material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibRenderer.ToRaylib(g.Material.Color);
                Set(lit, "gloss", g.Material.Gloss, ShaderUniformDataType.Float);
                Set(litInstanced, "gloss", g.Material.Gloss, ShaderUniformDataType.Float);
                // A group of 40 costs one instanced call; a group of one or two is drawn mesh by
                // mesh with the plain shader.
                if (g.Matrices.Length >= 3)
                {
                    material.Shader = litInstanced;
                    // Pins the array so that the garbage collector cannot move it while native
                    // code reads it.
                    fixed (Matrix4x4* m = g.Matrices) Raylib.DrawMeshInstanced(gpu, material, m, g.Matrices.Length);
                }
                else
                {
                    material.Shader = lit;
                    for (int i = 0; i < g.Matrices.Length; i++) Raylib.DrawMesh(gpu, material, g.Matrices[i]);
                }
            }
            // Rlgl state is global, so culling, depth test and matrices are all reset here for the
            // text, which uses pixels with the origin at the top left.
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetCullFace(1);
            Rlgl.DisableDepthTest();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, 1280, 720, 0, 0, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Raylib.DrawTextEx(font, "FourLanes demo", new Vector2(24, 20), 44, 0, Raylib_cs.Color.White);
            Raylib.DrawTextEx(font, "frame " + frame, new Vector2(24, 72), 30, 0, Raylib_cs.Color.Yellow);
            Raylib.EndDrawing();

            double now = clock.Elapsed.TotalMilliseconds;
            // The first interval would include the time before the first frame's work was
            // complete, with no earlier frame to measure from, so it is dropped: N frames give N -
            // 1 times.
            if (frame > 0) times.Add(now - last);
            last = now;
        }
        Console.WriteLine(FrameTimes.Report(times, double.NaN, "groups=" + groups.Count));
        // The GPU meshes have to be released while the window's graphics context still exists.
        meshes.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// Looks the uniform up by name on each call. The size of T must match `type`, since raylib
    /// reads the value as raw memory.
    /// </summary>
    static void Set<T>(Shader shader, string name, T value, ShaderUniformDataType type) where T : unmanaged =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, type);
}
