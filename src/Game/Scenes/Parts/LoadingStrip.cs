using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// A strip of road on a flat screen with a small car on it, seen from the side: the loading
/// scene drives the car along it as the level loads; the start screen parks it at the start.
/// </summary>
public static class LoadingStrip
{
    public const float HalfLength = 0.42f;
    const float CarScale = 0.028f;

    /// <summary>The strip at height <paramref name="y"/>; returns the car, parked at the strip's left end.</summary>
    public static SceneObject Build(float y)
    {
        Sun();
        var strip = Quad(null, "Strip", new Vector3(0, y - 0.012f, 0.5f), 2f * HalfLength + 0.1f, 0.018f, Color.FromHex("#3A3E48"));
        for (int i = 0; i < 12; i++)
        {
            float x = -HalfLength + i * (2f * HalfLength / 11f);
            Quad(strip.Transform, "Dash " + i, new Vector3(x, 0, -0.01f), 0.03f, 0.003f, Color.FromHex("#F0F0E8"));
        }

        var car = SceneObject.CreateInactive("Car");
        car.Transform.LocalPosition = new Vector3(-HalfLength, y, 0);
        var body = new SceneObject("Body", car.Transform);
        body.Transform.LocalScale = new Vector3(CarScale, CarScale, CarScale);
        // Nose to the right, a little turned towards the viewer so the car reads as solid.
        body.Transform.LocalRotation = Rotations.Euler(8f, 90f - 18f, 0);
        CarLook.Build(body.Transform, CarModel.Coupe, 0, RimStyle.FiveSpoke);
        car.SetActive(true);
        return car;
    }

    /// <summary>The strip's two ends, for the car to drive between.</summary>
    public static (Vector3 Start, Vector3 End) Ends(float y) => (new Vector3(-HalfLength, y, 0), new Vector3(HalfLength, y, 0));

    static void Sun()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(35f, 30f, 0);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = Color.White;
        light.Intensity = 1f;
        RenderSettings.Ambient = new Color(0.55f, 0.58f, 0.64f);
        RenderSettings.Fog = false;
    }

    static SceneObject Quad(Transform? parent, string name, Vector3 at, float width, float height, Color color)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Quad(width, height);
        renderer.SharedMaterial = new Material(name, ShaderNames.Unlit) { Color = color };
        return o;
    }
}
