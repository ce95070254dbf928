/*
 * Build lays out the set first, then a main camera rig whose manager is given the viewpoints, and
 * last the CameraTour that steers that manager. Each viewpoint is a disabled camera with a
 * MenuCamera marker, so the picture comes from the rig and the viewpoints only describe where it
 * can go. The key hint and view name sit on the HUD layer, which the rig's camera leaves out.
 */
using FourLanes.Game.Scenes.Parts;
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Dev;

/// <summary>
/// Development scene "cameras": a stretch of road with a few cars and chests, four menu
/// viewpoints with a caption each, and the main-menu camera flying between them (see
/// <see cref="CameraTour"/> for the keys). Stands in for the main menu until that is built.
/// </summary>
public static class CamerasScene
{
    public const string Name = "cameras";

    public static void Build(Scene scene)
    {
        SceneBasics.Air(LevelLook.FastRoad);
        SceneBasics.Managers();

        var set = new SceneObject("Set");
        // The factor i - 1 puts the segments at minus one, zero and plus one segment length, so
        // the road runs both ways from the origin where the cars stand.
        for (int i = 0; i < 3; i++)
        {
            var segment = new SceneObject("Road " + i, set.Transform);
            segment.Transform.LocalPosition = new Vector3(0, 0, (i - 1) * RoadLook.SegmentLength);
            RoadLook.Build(segment.Transform, RoadVariant.Country);
        }
        Place(set, "Coupe", t => CarLook.Build(t, CarModel.Coupe, 0, RimStyle.FiveSpoke), new Vector3(RoadLook.LaneCentre(2), 0, 0), 15f);
        Place(set, "Muscle", t => CarLook.Build(t, CarModel.Muscle, 1, RimStyle.Mesh), new Vector3(RoadLook.LaneCentre(1), 0, 8f), -10f);
        Place(set, "Hatch", t => CarLook.Build(t, CarModel.Hatch, 2, RimStyle.Turbine), new Vector3(RoadLook.LaneCentre(3), 0, 14f), 0f);
        Place(set, "Gold chest", t => ChestLook.Build(t, ChestType.gold), new Vector3(RoadLook.LaneCentre(0), 0, -6f), 30f);
        Place(set, "Boost chest", t => ChestLook.Build(t, ChestType.boost), new Vector3(RoadLook.LaneCentre(0) + 1.6f, 0, -5f), -20f);

        // Kept inactive until the viewpoint list, MainMenu and the aspect component are in place,
        // so nothing on the rig starts with an empty list.
        var rig = SceneObject.CreateInactive("MainMenuCamera");
        rig.Transform.Position = new Vector3(-20f, 12f, -30f);
        var lens = rig.AddComponent<Camera>();
        lens.IsMain = true;
        lens.FieldOfView = 40f;
        lens.Far = 400f;
        lens.Background = LevelLook.FastRoad.Sky;
        lens.CullingMask = ~GameLayers.HudMask;
        var manager = rig.AddComponent<MainMenuCameraManager>();
        manager.camera = rig.Transform;

        var garage = Viewpoint(set, "Garage", new Vector3(RoadLook.LaneCentre(2) + 5f, 1.6f, -6f), new Vector3(RoadLook.LaneCentre(2), 0.6f, 0.5f), 38f);
        var main = Viewpoint(set, "Main menu", new Vector3(9f, 5f, -16f), new Vector3(0, 0.5f, 6f), 45f);
        var road = Viewpoint(set, "Road ahead", new Vector3(0, 14f, -22f), new Vector3(0, 0, 20f), 50f);
        road.SceneObject.AddComponent<FloatingCamera>();
        // Aims midway between the two chests: they stand 0 and 1.6 from the lane centre at z -6
        // and -5, hence 0.8 and -5.5.
        var chests = Viewpoint(set, "Chests", new Vector3(RoadLook.LaneCentre(0) - 3f, 2.2f, -10f), new Vector3(RoadLook.LaneCentre(0) + 0.8f, 0.4f, -5.5f), 35f);
        // The order here is the order of the tour: CameraTour opens on index 0, the garage, and
        // steps through the list with wrap-around.
        manager.cameras.AddRange(new[] { garage, main, road, chests });
        manager.MainMenu = main;
        rig.AddComponent<FixAspect>();
        rig.SetActive(true);

        var overlay = Overlay();
        // Also wired while inactive: CameraTour's first frame returns early without a manager, and
        // the opening viewpoint would then not be set.
        var tour = SceneObject.CreateInactive("CameraTour");
        var driver = tour.AddComponent<CameraTour>();
        driver.manager = manager;
        driver.caption = overlay;
        tour.SetActive(true);
    }

    /// <summary>
    /// Puts the look under a holder, so position and yaw apply to the whole model whatever parts
    /// the build callback adds.
    /// </summary>
    static void Place(SceneObject set, string name, Action<Transform> build, Vector3 at, float yaw)
    {
        var holder = new SceneObject(name, set.Transform);
        holder.Transform.LocalPosition = at;
        holder.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        build(holder.Transform);
    }

    /// <summary>A viewpoint at <paramref name="from"/> looking at <paramref name="at"/>, with a caption floating in its view.</summary>
    static MenuCamera Viewpoint(SceneObject set, string name, Vector3 from, Vector3 at, float fieldOfView)
    {
        var view = new SceneObject(name, set.Transform);
        view.Transform.Position = from;
        // Target minus position gives the viewing direction, so the two points must differ. For
        // the garage it is (-5, -1, 6.5): to the left, slightly down and forward.
        view.Transform.Rotation = Rotations.LookRotation(at - from, Vector3.UnitY);
        var lens = view.AddComponent<Camera>();
        // Switched off so that it carries the field of view without drawing a picture of its own.
        lens.Enabled = false;
        lens.FieldOfView = fieldOfView;
        var marker = view.AddComponent<MenuCamera>();
        // Spaces become underscores, so "Main menu" gives "Main_menu".
        marker.SWRVE_EventName = name.Replace(' ', '_');

        // A child of the set and not of the view, so moving the view object does not drag the
        // caption along.
        var caption = new SceneObject(name + " caption", set.Transform);
        var forward = view.Transform.Forward;
        // Offsets follow the view's own axes: 7 ahead and 1.4 up is about 11 degrees above the
        // line of sight, however the view is tilted.
        caption.Transform.Position = from + forward * 7f + view.Transform.Up * 1.4f;
        caption.Transform.Rotation = view.Transform.Rotation;
        var text = caption.AddComponent<TextMesh>();
        text.Text = name.ToUpperInvariant();
        text.CharacterSize = 0.45f;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Font = FontFace.Bold;
        text.Color = Color.FromHex("#F2B134");
        marker.ToShow = new[] { caption };
        return marker;
    }

    /// <summary>The key hint and the current viewpoint's name, drawn over the scene.</summary>
    static TextMesh Overlay()
    {
        var root = new SceneObject("Overlay") { Layer = GameLayers.Hud };
        root.Transform.Position = HudBuilder.Origin;
        var cameraObject = new SceneObject("OverlayCamera", root.Transform);
        HudBuilder.BuildCamera(cameraObject);
        var hint = HudBuilder.Text(root, "Hint", new Vector2(0, -0.44f), 0.026f, TextAnchor.MiddleCenter);
        hint.Text = "RIGHT / SPACE fly on     LEFT fly back     Q jump";
        hint.Color = new Color(0.9f, 0.93f, 1f);
        var name = HudBuilder.Text(root, "View", new Vector2(0, 0.43f), 0.04f, TextAnchor.MiddleCenter);
        name.Color = new Color(1f, 1f, 1f);
        // Returned without text; CameraTour.ShowName fills it at the first frame and after each
        // flight or jump.
        return name;
    }
}
