/*
 * Sets up a drive along the road for viewing one RoadLook. Build takes fog, ambient light, sun and
 * sky colours from the look's RoadStyle, lays the road, then makes the car. The camera is a child
 * of the car, so it follows without code of its own.
 */
using FourLanes.Game.Templates.Road;

namespace FourLanes.Game.Scenes;

/// <summary>
/// Development scene "road": the day road laid endlessly in front of a stand-in car that drives
/// at 40 units a second, seen from behind and above.
/// </summary>
public static class RoadScene
{
    public const string Name = "road";

    /// <summary>The look the scene shows; set before loading to see another.</summary>
    public static RoadLook Look { get; set; } = RoadLook.FastRoad;

    public static void Build(Scene scene)
    {
        _ = scene;
        var style = RoadStyle.For(Look);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = style.Fog;
        // Fog is complete at 290, just inside the camera's far plane of 300, so the road fades out
        // before it is cut off.
        RenderSettings.FogStart = 90f;
        RenderSettings.FogEnd = 290f;
        RenderSettings.Ambient = style.Ambient;

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(48f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = style.Sun;

        RoadLayout.CreateWorld(Look);

        var car = new SceneObject("Stand-in car");
        car.Transform.Position = new Vector3(1.25f, 0f, 0f);
        car.AddComponent<RoadStandIn>();
        var body = new SceneObject("body", car.Transform);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = StandInCarMesh.Value;
        renderer.SharedMaterial = RoadSegments.Surface;

        var eye = new SceneObject("Camera", car.Transform);
        // The -1.25 cancels the car's own x of 1.25, which keeps the camera at world x 0 while the
        // car sits to one side.
        eye.Transform.LocalPosition = new Vector3(-1.25f, 4.2f, -9.5f);
        eye.Transform.LocalRotation = Rotations.Euler(13f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 60f;
        camera.Near = 0.3f;
        camera.Far = 300f;
        camera.Background = style.Sky;
    }

    /// <summary>
    /// Built on the first use and shared by later builds of the scene.
    /// </summary>
    static readonly Lazy<Mesh> StandInCarMesh = new(() =>
    {
        var red = new Color32(200, 36, 40);
        var glass = new Color32(40, 50, 66);
        var tyre = new Color32(24, 24, 26);
        var parts = new List<(Mesh, Matrix4x4, Color32)>
        {
            (MeshFactory.Box(new Vector3(1.8f, 0.55f, 4.2f)), Matrix4x4.CreateTranslation(0f, 0.55f, 0f), red),
            (MeshFactory.Box(new Vector3(1.5f, 0.5f, 2f)), Matrix4x4.CreateTranslation(0f, 1.07f, -0.3f), glass),
        };
        // Four wheels, one per x and z pair. The quarter turn about Z comes before the move and
        // lays the cylinder's axis across the car; a centre height equal to the 0.34 radius rests
        // the wheel on y 0.
        foreach (float x in new[] { -0.85f, 0.85f })
        foreach (float z in new[] { -1.35f, 1.35f })
            parts.Add((MeshFactory.Cylinder(0.34f, 0.3f, 10), Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, 0.34f, z), tyre));
        return MeshFactory.Merge("stand-in car", parts);
    });
}
