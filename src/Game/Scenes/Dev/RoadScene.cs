using FourLanes.Game.Templates.Looks;
using FourLanes.Game.Templates.Road;

namespace FourLanes.Game.Scenes.Dev;

/// <summary>
/// Development scene "road": the day road laid endlessly in front of a stand-in car that drives
/// at 40 units a second, seen from behind and above.
/// </summary>
public static class RoadScene
{
    public const string Name = "road";

    /// <summary>The look the scene shows; set before loading to see another.</summary>
    public static RoadTheme Look { get; set; } = RoadTheme.FastRoad;

    public static void Build(Scene scene)
    {
        _ = scene;
        var style = RoadStyle.For(Look);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = style.Fog;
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
        CarLook.Build(car.Transform, default(CarModel), 0);

        var eye = new SceneObject("Camera", car.Transform);
        eye.Transform.LocalPosition = new Vector3(-1.25f, 4.2f, -9.5f);
        eye.Transform.LocalRotation = Rotations.Euler(13f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 60f;
        camera.Near = 0.3f;
        camera.Far = 300f;
        camera.Background = style.Sky;
    }
}
