/*
 * Drives the menu camera rig through the cameras scene and checks its viewpoints, its quick and
 * flying changes, and the keys, timer and button that trigger them. StartTour loads that scene
 * with the timer off, and Rig then gives the current manager. Tests that expect a change notice
 * reset Changes and subscribe Count to the event hub before they move the rig. The static and
 * floating camera tests build small scenes of their own instead.
 */
namespace FourLanes.Game.Tests.Cameras;

public class MenuCameraTests
{
    static HeadlessHost StartTour()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(CamerasScene.Name);
        // Set before the first frame runs, so the timer cannot move the rig while a test waits;
        // the timer test turns it on again.
        SceneObject.FindFirst<CameraTour>()!.autoAdvance = 0f;
        host.RunFrames(2);
        return host;
    }

    static MainMenuCameraManager Rig => MainMenuCameraManager.instance!;

    static int Changes;
    /// <summary>
    /// The hub passes other event ids through the same handler, so only camera changes are counted.
    /// </summary>
    static void Count(int id) { if (id == (int)MenuLeveLEventHandlerType.CAMERA_CHANGE) Changes++; }

    [Fact]
    public void The_main_viewpoint_comes_first_and_the_viewpoints_are_numbered_in_order()
    {
        using var host = StartTour();
        Assert.Same(Rig.MainMenu, Rig.cameras[0]);
        for (int i = 0; i < Rig.cameras.Count; i++)
        {
            // Index and id agree, which lets the other tests use either one to name a viewpoint.
            Assert.Equal(i, Rig[i].id);
            Assert.True(Rig[i].SceneObject.ActiveSelf);
        }
        Assert.Equal(new[] { "Main menu", "Garage", "Road ahead", "Chests" }, Rig.cameras.ConvertAll(c => c.SceneObject.Name));
    }

    [Fact]
    public void Only_the_current_viewpoints_objects_show()
    {
        using var host = StartTour();
        // The first pass checks the viewpoint the scene starts on, the second one the state after
        // a change to 2.
        for (int i = 0; i < Rig.cameras.Count; i++)
            Assert.Equal(i == Rig.current_MenuCamera_id, Rig[i].ToShow[0].ActiveSelf);
        Rig.Set_Current_MenuCamera_Id(2);
        for (int i = 0; i < Rig.cameras.Count; i++)
            Assert.Equal(i == 2, Rig[i].ToShow[0].ActiveSelf);
    }

    [Fact]
    public void A_quick_change_places_the_rig_in_the_same_frame_and_tells_the_hub()
    {
        using var host = StartTour();
        Changes = 0;
        _Menu_LeveL_EventDispatcher.ShowHandler += Count;
        var view = Rig[3].Transform;
        Rig.quickMenuCamera(3);
        // No frame has run since the call, so the rig must have been moved inside the call itself.
        Assert.Equal(view.Position, Rig.Transform.Position);
        Assert.Equal(view.Rotation, Rig.Transform.Rotation);
        // Zero leaves no wobble to push the rig off its viewpoint in the frames that follow.
        Assert.Equal(0f, Rig.floatingLerp);
        Assert.Equal(1, Changes);
        host.RunFrames(10);
        Assert.True(Vector3.Distance(view.Position, Rig.Transform.Position) < 1e-3f, "and stays there");
        Assert.Same(Rig[3], Rig.CurrentMenuCamera);
    }

    [Fact]
    public void A_normal_change_flies_with_a_wobble_that_fades_and_arrives()
    {
        using var host = StartTour();
        Changes = 0;
        _Menu_LeveL_EventDispatcher.ShowHandler += Count;
        // Read before the change, to show below that the call alone does not move the rig.
        var from = Rig.Transform.Position;
        var to = Rig[1].Transform.Position;
        Rig.Set_Current_MenuCamera_Id(1);
        Assert.Equal(1, Changes);
        // The call only prepares the flight: the wobble is at full strength and the target is set,
        // but the position waits for the next frame.
        Assert.Equal(1f, Rig.floatingLerp);
        Assert.Equal(to, Rig.currentActiveOffset);
        Assert.Equal(from, Rig.Transform.Position);

        float lastLerp = 1f;
        for (int i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            // The comparison is strict, so the wobble may not reach a floor and rest there within
            // these 60 frames.
            Assert.True(Rig.floatingLerp < lastLerp, "the wobble fades every frame");
            lastLerp = Rig.floatingLerp;
        }
        // With the 60 frames before, the flight has had about six seconds to settle within the
        // tolerances below.
        host.RunSeconds(5f);
        Assert.True(Rig.floatingLerp < 1e-6f);
        Assert.True(Vector3.Distance(to, Rig.Transform.Position) < 0.01f);
        Assert.True(FourLanes.Engine.Maths.Rotations.Angle(Rig[1].Transform.Rotation, Rig.Transform.Rotation) < 0.5f);
    }

    /// <summary>
    /// The scene has four viewpoints, 0 to 3, so 4 is the first index past the end and -1 the last
    /// one before the start.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(99)]
    public void An_unknown_viewpoint_changes_nothing(int index)
    {
        using var host = StartTour();
        var at = Rig.Transform.Position;
        // Both ways of changing must ignore the index, leaving the rig on viewpoint 0, where it
        // started.
        Rig.Set_Current_MenuCamera_Id(index);
        Rig.quickMenuCamera(index);
        Assert.Equal(0, Rig.current_MenuCamera_id);
        Assert.Equal(at, Rig.Transform.Position);
    }

    [Fact]
    public void The_tour_flies_on_by_key_and_by_timer()
    {
        using var host = StartTour();
        var tour = SceneObject.FindFirst<CameraTour>()!;
        host.TapKey(Key.Right);
        host.RunFrames(1);
        Assert.Equal(1, Rig.current_MenuCamera_id);
        host.TapKey(Key.Left);
        host.RunFrames(1);
        Assert.Equal(0, Rig.current_MenuCamera_id);
        tour.autoAdvance = 1f;
        // Just over one interval of a second and well short of two, so the tour moves on exactly
        // once, from 0 to 1.
        host.RunSeconds(1.1f);
        Assert.Equal(1, Rig.current_MenuCamera_id);
    }

    [Fact]
    public void Viewpoints_order_by_id()
    {
        using var host = StartTour();
        // Out of order on purpose; Sort gets no comparer, so it uses the viewpoints' own ordering.
        var sorted = new List<MenuCamera> { Rig[3], Rig[0], Rig[2], Rig[1] };
        sorted.Sort();
        Assert.Equal(new[] { 0, 1, 2, 3 }, sorted.ConvertAll(c => c.id));
    }

    [Fact]
    public void A_static_camera_keeps_its_side_and_height_and_stays_ahead_of_its_point()
    {
        using var host = Hosts.WithScene(_ => { });
        var point = new SceneObject("point");
        // Created inactive so that the follow point is set before the component first runs.
        var follower = SceneObject.CreateInactive("follower");
        follower.Transform.Position = new Vector3(3f, 2f, -50f);
        follower.AddComponent<StaticCamera>().followPoint = point.Transform;
        follower.SetActive(true);
        point.Transform.Position = new Vector3(-4f, 9f, 40f);
        host.RunSeconds(0.1f);
        // X and Y stay at 3 and 2, while Z becomes the point's 40 plus 2.5; the starting Z of -50
        // plays no part.
        Assert.Equal(new Vector3(3f, 2f, 42.5f), follower.Transform.Position);
        // With its point destroyed the camera must hold its last place and not fail.
        SceneObject.DestroyNow(point);
        host.RunSeconds(0.1f);
        Assert.Equal(new Vector3(3f, 2f, 42.5f), follower.Transform.Position);
    }

    [Fact]
    public void A_floating_camera_only_drifts_up_and_down_a_little()
    {
        using var host = Hosts.WithScene(_ => new SceneObject("float").AddComponent<FloatingCamera>());
        var floater = SceneObject.Find("float")!.Transform;
        float low = 0f, high = 0f;
        // 400 frames are about 6.7 seconds, a little over one full turn of the sine (6.28), so
        // both the peak and the return are seen.
        for (int i = 0; i < 400; i++)
        {
            host.RunFrames(1);
            low = MathF.Min(low, floater.Position.Y);
            high = MathF.Max(high, floater.Position.Y);
            Assert.Equal(0f, floater.Position.X);
            Assert.Equal(0f, floater.Position.Z);
        }
        // 0.005 a frame times sin(t): at 60 frames a second it rises up to 0.6 and sinks back to its start.
        Assert.True(high > 0.55f && high < 0.61f, "drifts up " + high);
        Assert.True(low > -0.01f, "never sinks below its start " + low);
    }

    [Fact]
    public void A_camera_button_flies_to_its_viewpoint_as_a_forward_step()
    {
        using var host = StartTour();
        var controller = new SceneObject("MainMenuControler").AddComponent<MainMenuControler>();
        var holder = SceneObject.CreateInactive("garage button");
        var button = holder.AddComponent<ButtonCameraChanger>();
        button.camera = Rig[1];
        holder.SetActive(true);
        button.OnTouch();
        Assert.Equal(1, Rig.current_MenuCamera_id);
        Assert.Equal(1f, Rig.floatingLerp);
        // A forward step makes the new viewpoint the current menu and remembers the one it came
        // from, 0, as the way back.
        Assert.Equal((1, 0), (controller.currentMenuIndex, controller.BackMenuIndex));

        // This one gets no camera and stays inactive, so a touch must leave the rig at viewpoint
        // 1.
        var idle = SceneObject.CreateInactive("idle button").AddComponent<CameraChangerAndHide>();
        idle.OnTouch();
        Assert.Equal(1, Rig.current_MenuCamera_id);
    }
}
