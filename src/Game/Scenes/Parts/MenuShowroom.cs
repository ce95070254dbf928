using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The menu's 3D set: an evening showroom beside a city road, the selected car turning on a lit
/// platform, and one viewpoint per menu screen for the menu camera to fly to.
/// </summary>
public static class MenuShowroom
{
    /// <summary>The showroom's air: a deep evening sky over warm lamps.</summary>
    public static readonly LevelLook Look = new("showroom", Color.FromHex("#27314F"), new Color(0.44f, 0.46f, 0.56f),
        new Color(1f, 0.9f, 0.78f), new Vector3(40, -35, 0), Color.FromHex("#2E3858"), 60f, 260f);

    /// <summary>Where the plates wall stands: short of the road's first segment, clear of its scenery, facing back along z.</summary>
    public static readonly Vector3 PlatesWall = new(-2f, 0f, -78f);

    /// <summary>Where the platform stands; the road runs along z behind it.</summary>
    public static readonly Vector3 Platform = Vector3.Zero;
    const float RoadX = -12f;

    public static void Build(CarPrefabsContainer? catalogue)
    {
        SceneBasics.Air(Look);
        var set = new SceneObject("Showroom");
        for (int i = 0; i < 5; i++)
        {
            var segment = new SceneObject("Road " + i, set.Transform);
            segment.Transform.LocalPosition = new Vector3(RoadX, -0.02f, (i - 2) * RoadLook.SegmentLength);
            RoadLook.Build(segment.Transform, i % 2 == 0 ? RoadVariant.Town : RoadVariant.Overpass);
        }
        Floor(set.Transform);
        Lamps(set.Transform);

        var platform = LookParts.Renderer(set.Transform, "Platform", LookParts.Mesh("menu.platform", b =>
        {
            b.Cylinder(new Vector3(0, 0.1f, 0), 3.4f, 0.2f, Vector3.UnitY, Palette.Charcoal, 40);
            b.Cylinder(new Vector3(0, 0.22f, 0), 3.1f, 0.06f, Vector3.UnitY, Palette.LightGrey, 40);
            return b;
        }), ArtMaterials.Chrome, Platform);
        var turning = new SceneObject("Turntable", platform.Transform);
        turning.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
        turning.AddComponent<RotateThis>().speed = 14f;
        var car = new SceneObject("ShowroomCar", set.Transform).AddComponent<ShowroomCar>();
        car.catalogue = catalogue;
        car.stand = turning.Transform;
    }

    /// <summary>A dark polished floor under the platform, wide enough to fill every view.</summary>
    static void Floor(Transform set)
    {
        LookParts.Renderer(set, "Floor", LookParts.Mesh("menu.floor", b =>
        {
            b.Box(new Vector3(2f, -0.06f, 0), new Vector3(26f, 0.1f, 40f), Palette.Charcoal);
            for (int i = -4; i <= 4; i++)
                b.Box(new Vector3(2f + i * 3f, -0.005f, 0), new Vector3(0.05f, 0.01f, 40f), Palette.Grey);
            // The back wall with a warm band of light.
            b.Box(new Vector3(15f, 4f, 0), new Vector3(0.4f, 8f, 40f), Palette.Black);
            b.Box(new Vector3(14.7f, 3.2f, 0), new Vector3(0.1f, 0.25f, 40f), Palette.LaneYellow);
            return b;
        }), ArtMaterials.Vehicle);
    }

    static void Lamps(Transform set)
    {
        Vector3[] at = { new(3.5f, 3.8f, -3.5f), new(-3.5f, 3.2f, 3f), new(4f, 2.6f, 4f), new(-4f, 4f, -4f) };
        Color[] tint = { new(1f, 0.86f, 0.62f), new(0.6f, 0.75f, 1f), new(1f, 0.7f, 0.5f), new(0.85f, 0.9f, 1f) };
        for (int i = 0; i < at.Length; i++)
        {
            var lamp = new SceneObject("Lamp " + i, set);
            lamp.Transform.Position = at[i];
            var light = lamp.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = tint[i];
            light.Intensity = 1.6f;
            light.Range = 12f;
            // The lamps light the car; their glow would wash out the menu's panels.
            light.GlowScale = 0f;
        }
    }

    /// <summary>
    /// The menu screens' viewpoints in id order: where each sits and what it looks at. The id is
    /// the position in this list.
    /// </summary>
    public static readonly (Vector3 From, Vector3 At, float Fov)[] Views =
    {
        (new(4.6f, 2.3f, -8.2f), new(-1.9f, 0.6f, 0.5f), 42f),     // 0 main screen: the car right of centre
        (new(RoadX + 3f, 6f, -52f), new(RoadX, 0.5f, -12f), 48f),   // 1 endless: down the road
        (new(RoadX - 6f, 3.5f, 14f), new(RoadX + 4f, 0.5f, -6f), 46f), // 2 career: back along the road
        (new(-3.8f, 1.6f, -5.2f), new(0.6f, 0.6f, 0f), 38f),        // 3 garage: close on the car
        (new(8f, 3f, 7f), new(0f, 1f, -2f), 44f),                   // 4 stores
        (new(7f, 2f, -2f), new(-2f, 1f, 3f), 44f),                  // 5 booster packs
        (new(-6f, 2.5f, 6f), new(2f, 0.8f, -2f), 44f),              // 6 mystery box
        (new(5.5f, 1.2f, 5.5f), new(0f, 0.7f, 0f), 40f),            // 7 need more cash
        (new(0f, 6.5f, -9f), new(0f, 0.5f, 0f), 40f),               // 8 notices: high over the platform
        (new(-5f, 3f, -7f), new(1f, 0.8f, 1f), 44f),                // 9 abilities
        (new(9f, 7f, -3f), new(0f, 0f, 2f), 46f),                   // 10 settings
        (new(-8f, 4.5f, 0.5f), new(4f, 1.5f, 0f), 46f),             // 11 achievements: over the platform to the wall
        (PlatesWall + new Vector3(0.1f, 1.7f, -6.2f), PlatesWall + new Vector3(0.1f, 1.7f, 0f), 42f), // 12 plates: square on the wall
        (new(-2f, 8f, 2f), new(0f, 0f, 0f), 50f),                   // 13 secret items: from above
        (new(RoadX + 11f, 11f, -48f), new(RoadX, 0f, -14f), 50f),   // 14 records: high over the road
    };

    public static MenuCamera Viewpoint(Transform parent, int id, string eventName)
    {
        var (from, at, fov) = Views[id];
        var view = new SceneObject("View " + id + (eventName.Length > 0 ? " " + eventName : ""), parent);
        view.Transform.Position = from;
        view.Transform.Rotation = Rotations.LookRotation(at - from, Vector3.UnitY);
        var lens = view.AddComponent<Camera>();
        lens.Enabled = false;
        lens.FieldOfView = fov;
        var marker = view.AddComponent<MenuCamera>();
        marker.SWRVE_EventName = eventName;
        return marker;
    }
}
