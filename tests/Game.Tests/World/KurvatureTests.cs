/*
 * Checks how a Kurvature object shifts and turns its listed children to follow the road's bend,
 * and that the shift agrees with the one WorldBend computes. Start builds a host with a fixed bend
 * and one child. PutAhead then sets the object's distance from the main camera and calls Kurve
 * directly, so no frame runs between placing and measuring. Results are read as the child's offset
 * from its parent, and every test disposes its host.
 */
using FourLanes.Engine.Maths;
using FourLanes.Game.World;

namespace FourLanes.Game.Tests.World;

public class KurvatureTests
{
    /// <summary>A level with its bend held at <paramref name="bend"/> and a Kurvature object carrying one child.</summary>
    static (HeadlessHost host, Kurvature kurvature, Transform placed) Start(Vector4 bend, bool rotation = true)
    {
        var host = RunHost.Start();
        MobManager.generationOn = false;
        var curvature = CurvatureManager.instance!;
        curvature.DisableDinamicCurvature = true;
        curvature.offset = bend;
        // The holder stays inactive until the component's fields and child list are filled, so
        // activation and the frame after it see the finished setup.
        var holder = SceneObject.CreateInactive("Sign");
        var kurvature = holder.AddComponent<Kurvature>();
        kurvature.rotation = rotation;
        var placed = new SceneObject("Board", holder.Transform);
        kurvature.kurvedObjects.Add(placed.Transform);
        holder.SetActive(true);
        host.RunFrames(1);
        return (host, kurvature, placed.Transform);
    }

    /// <summary>
    /// Distance is taken from the camera's current Z, so it holds wherever the camera stands after
    /// the start-up frame. The X of 1.25 cancels out, because the tests subtract the object's own
    /// position.
    /// </summary>
    static void PutAhead(Kurvature kurvature, float ahead)
    {
        var camera = Camera.Main!.Transform.Position;
        kurvature.Transform.Position = new Vector3(1.25f, 0f, camera.Z + ahead);
        kurvature.Kurve();
    }

    [Fact]
    public void The_working_scale_comes_from_the_mesh_scale_and_the_distance()
    {
        var (host, kurvature, _) = Start(Vector4.Zero);
        // At this scale an object 100 ahead has a scaled distance of 0.5, which the expected moves
        // and yaw below rest on.
        using (host) Assert.Equal(0.005f, kurvature._meshScale, 1e-6f);
    }

    /// <summary>
    /// Each move is bend × (ahead × 0.005)². At 50 ahead the scaled distance is 0.25 and its square
    /// 0.0625, so 30 and -12 give 1.875 and -0.75. The last row has a bend but no distance, so
    /// nothing moves.
    /// </summary>
    public static TheoryData<Vector4, float, Vector3> Moves => new()
    {
        // bend, distance ahead of the camera, move
        { new Vector4(30f, 0f, 0f, 0f), 100f, new Vector3(7.5f, 0f, 0f) },
        { new Vector4(-30f, 0f, 0f, 0f), 100f, new Vector3(-7.5f, 0f, 0f) },
        { new Vector4(30f, -12f, 0f, 0f), 50f, new Vector3(1.875f, -0.75f, 0f) },
        { new Vector4(15f, 0f, 0f, 0f), 0f, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Objects_are_moved_by_the_bend_times_the_square_of_their_scaled_distance(Vector4 bend, float ahead, Vector3 move)
    {
        var (host, kurvature, placed) = Start(bend);
        using (host)
        {
            PutAhead(kurvature, ahead);
            var delta = placed.Position - kurvature.Transform.Position;
            Assert.Equal(move.X, delta.X, 1e-3f);
            Assert.Equal(move.Y, delta.Y, 1e-3f);
            Assert.Equal(move.Z, delta.Z, 1e-3f);
        }
    }

    [Fact]
    public void A_sideways_bend_turns_the_objects_along_the_curve()
    {
        var (host, kurvature, placed) = Start(new Vector4(30f, 0f, 0f, 0f));
        using (host)
        {
            PutAhead(kurvature, 100f);
            // 30 × 0.5 / 2 degrees of yaw.
            Assert.Equal(7.5f, placed.EulerAngles.Y, 0.01f);
        }
    }

    [Fact]
    public void Without_rotation_the_objects_keep_their_own_turn()
    {
        var (host, kurvature, placed) = Start(new Vector4(30f, 0f, 0f, 0f), rotation: false);
        using (host)
        {
            // The same bend gives 7.5 degrees of yaw when rotation is on, so a yaw still at 40
            // shows that Kurve left the turn alone.
            placed.Rotation = Rotations.Euler(0f, 40f, 0f);
            PutAhead(kurvature, 100f);
            Assert.Equal(40f, placed.EulerAngles.Y, 0.01f);
        }
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(100f)]
    [InlineData(180f)]
    public void The_cpu_move_matches_the_shader_bend_at_the_scene_distance(float ahead)
    {
        var bend = new Vector4(-22f, -12f, 0f, 0f);
        var (host, kurvature, placed) = Start(bend);
        using (host)
        {
            PutAhead(kurvature, ahead);
            // The point lies on the Z axis, so the X and Y that come back are the shift itself.
            var shader = WorldBend.Apply(new Vector3(0f, 0f, ahead), new Vector2(bend.X, bend.Y), CurvatureManager.instance!.Parameters.Distance);
            var delta = placed.Position - kurvature.Transform.Position;
            Assert.Equal(shader.X, delta.X, 1e-3f);
            Assert.Equal(shader.Y, delta.Y, 1e-3f);
        }
    }

    [Fact]
    public void Bending_every_frame_allocates_nothing()
    {
        var (host, kurvature, _) = Start(new Vector4(30f, -12f, 0f, 0f));
        using (host)
        {
            var curvature = CurvatureManager.instance!;
            // Warm-up calls keep one-time allocations out of the measured loop.
            for (int i = 0; i < 10; i++) Bend(curvature, kurvature, i);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 1000; i++) Bend(curvature, kurvature, i);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    /// <summary>
    /// X changes with i, so successive calls in a loop never repeat the same bend.
    /// </summary>
    static void Bend(CurvatureManager curvature, Kurvature kurvature, int i)
    {
        curvature.SetCurve(new Vector4(i * 0.01f, -12f, 0f, 0f));
        curvature.SetDistance(200f);
        kurvature.Kurve();
    }
}
