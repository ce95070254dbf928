/*
 * Checks the sideways bend of the road: how it drifts to random targets, when it stops, and where
 * its value is sent. CurvatureManager moves offset.X towards nextHorizontalCurve at
 * ChangeCurveSpeed units per second and picks a new target on arrival. The offset goes to the
 * shader globals and to the materials it has collected. The tests start a seeded level without
 * traffic, change Parameters on the live instance, let time run and compare. The instance belongs
 * to the level, so it is read after Start.
 */
using FourLanes.Game.World;

namespace FourLanes.Game.Tests.World;

public class CurvatureManagerTests
{
    /// <summary>
    /// Length of one frame in seconds, used to bound how far the bend may move between two samples.
    /// </summary>
    const float Frame = 1f / 60f;

    static CurvatureManager Curvature => CurvatureManager.instance!;

    /// <summary>A run on an empty road, so no crash stops the drift.</summary>
    static HeadlessHost Start(string scene = "level_fast_road", int seed = 1)
    {
        var host = RunHost.Start(scene, options: new HeadlessOptions { Seed = seed });
        MobManager.generationOn = false;
        return host;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void The_bend_heads_for_half_a_limit_either_way_at_the_curve_speed(float speed)
    {
        using var host = Start();
        var curvature = Curvature;
        curvature.Parameters.ChangeCurveSpeed = speed;
        // Which side comes first is random, so both are accepted; horizontalStartPosition then
        // gives the direction of the drift as 1 or -1.
        Assert.Contains(curvature.nextHorizontalCurve, new[] { 15f, -15f });
        Assert.Equal(MathF.Sign(curvature.nextHorizontalCurve), curvature.horizontalStartPosition);
        float before = curvature.offset.X;

        host.RunSeconds(3f);

        Assert.False(RunHost.Manager.killed);
        // At speed 3 the bend covers 9 units in 3 s, less than the 15 to its target, so it does
        // not turn on the way. The tolerance of 0.05 is one frame's movement at that speed.
        Assert.Equal(before + curvature.horizontalStartPosition * speed * 3f, curvature.offset.X, 0.05f);
        Assert.Equal(-12f, curvature.offset.Y);
    }

    /// <summary>
    /// One even pair and one uneven pair, so that the steps up and down differ: 5 and -10 for the
    /// limits 10 and -20.
    /// </summary>
    public static TheoryData<float, float> Limits => new()
    {
        { 30f, -30f },
        { 10f, -20f },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void The_walk_steps_by_half_a_limit_stays_within_the_limits_and_never_jumps(float max, float min)
    {
        using var host = Start();
        var curvature = Curvature;
        curvature.Parameters.MaxHorizontal = max;
        curvature.Parameters.MinHorizontal = min;
        // Fast enough to cover a step of 15 in half a second, so a minute holds many targets.
        curvature.Parameters.ChangeCurveSpeed = 30f;
        // Start again from a straight road under the new limits.
        curvature.offset.X = 0f;
        curvature.nextHorizontalCurve = 0f;
        var targets = new List<float>();
        float last = curvature.offset.X, target = curvature.nextHorizontalCurve;
        float biggestStep = 0f, lowest = 0f, highest = 0f;
        // Samples after every frame, as looking at the end alone would miss a jump or a short trip
        // past a limit. A target is noted when its value changes, so one chosen twice in a row
        // appears once.
        host.Runtime.AfterFrame += () =>
        {
            float x = curvature.offset.X;
            biggestStep = MathF.Max(biggestStep, MathF.Abs(x - last));
            lowest = MathF.Min(lowest, x);
            highest = MathF.Max(highest, x);
            last = x;
            if (curvature.nextHorizontalCurve != target)
            {
                target = curvature.nextHorizontalCurve;
                targets.Add(target);
            }
        };

        host.RunSeconds(60f);

        Assert.InRange(lowest, min, max);
        Assert.InRange(highest, min, max);
        // Exact equality: the walk has to reach both limits and land on them, not merely come
        // close.
        Assert.Equal(min, lowest);
        Assert.Equal(max, highest);
        // 30 units per second at 60 frames is 0.5 per frame, plus a little for rounding.
        Assert.True(biggestStep <= 30f * Frame + 1e-4f, "moved " + biggestStep + " in one frame");
        // From 0 the targets lie on the half-limit steps, kept at the limits.
        for (int i = 0; i < targets.Count; i++)
            Assert.True(targets[i] == max || targets[i] == min || IsStepFromZero(targets[i], max * 0.5f, min * 0.5f), "target " + targets[i]);
        // Makes sure the check above had targets to work on; it would pass on an empty list.
        Assert.True(targets.Count > 20);
    }

    /// <summary>
    /// Tries the sums of up to 40 steps each way. With steps 5 and -10, the value -5 is found as
    /// one of each. The limits are two steps from 0 themselves, so a target held at a limit does
    /// not throw later ones off the grid.
    /// </summary>
    static bool IsStepFromZero(float value, float up, float down)
    {
        for (int u = 0; u <= 40; u++)
            for (int d = 0; d <= 40; d++)
                if (MathF.Abs(u * up + d * down - value) < 1e-3f) return true;
        return false;
    }

    [Fact]
    public void A_curve_speed_of_zero_freezes_the_bend_and_keeps_the_chosen_target()
    {
        using var host = Start();
        var curvature = Curvature;
        // Lets the bend move away from its start, so the frozen value is one reached by drifting.
        host.RunSeconds(2f);
        curvature.Parameters.ChangeCurveSpeed = 0f;
        var frozen = curvature.offset;
        float target = curvature.nextHorizontalCurve;

        host.RunSeconds(10f);

        Assert.Equal(frozen, curvature.offset);
        Assert.Equal(target, curvature.nextHorizontalCurve);
        Assert.Equal(frozen, ShaderGlobals.GetVector(WorldBend.OffsetName));
    }

    [Fact]
    public void A_crash_stops_the_drift_and_a_respawn_runs_it_three_times_faster()
    {
        using var host = Start();
        var curvature = Curvature;
        host.RunSeconds(1f);
        RunHost.Manager.damage = 1f;
        host.RunFrames(2);
        Assert.Equal(0f, curvature.Parameters.ChangeCurveSpeed);
        float wrecked = curvature.offset.X;
        host.RunSeconds(3f);
        // A wreck sets the speed to 0, so three seconds change nothing and the values can be
        // compared exactly.
        Assert.Equal(wrecked, curvature.offset.X);

        RunHost.Manager.Respawn();
        // Waits for the respawn to finish, so the second measured below runs wholly at speed 3.
        host.RunSeconds(1.6f);
        Assert.Equal(3f, curvature.Parameters.ChangeCurveSpeed);
        float respawned = curvature.offset.X;
        host.RunSeconds(1f);
        // The side is random, so the distance counts and not the sign: 3 units in one second.
        Assert.Equal(3f, MathF.Abs(curvature.offset.X - respawned), 0.05f);
    }

    [Fact]
    public void The_same_seed_walks_the_same_way_and_another_seed_does_not()
    {
        var first = Walk(7);
        // The lists are compared value by value, so one differing sample is enough to fail.
        Assert.Equal(first, Walk(7));
        Assert.NotEqual(first, Walk(8));
    }

    /// <summary>
    /// Uses its own host and disposes it before returning, so the seed is what differs between two
    /// walks. It takes 40 samples over 20 s, at a speed high enough to pass many random choices.
    /// </summary>
    static List<float> Walk(int seed)
    {
        using var host = Start(seed: seed);
        Curvature.Parameters.ChangeCurveSpeed = 30f;
        var samples = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            host.RunSeconds(0.5f);
            samples.Add(Curvature.offset.X);
        }
        return samples;
    }

    [Theory]
    [InlineData("level_fast_road")]
    [InlineData("level_road_66")]
    [InlineData("level_night")]
    [InlineData("level_storm_drains")]
    public void Every_level_sends_its_bend_to_the_shared_parameters_and_the_bending_materials(string scene)
    {
        using var host = Start(scene);
        var curvature = Curvature;
        host.RunSeconds(1f);

        Assert.Equal(curvature.offset, ShaderGlobals.GetVector(WorldBend.OffsetName));
        Assert.Equal(200f, ShaderGlobals.GetFloat(WorldBend.DistanceName));
        // Rules out a match of plain zeros: the bend must really have moved before the comparison
        // means anything.
        Assert.NotEqual(0f, curvature.offset.X);
        var road = WorldManager.instance!.currentNode!.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(road);
        // The pieces of the current road node must use the very material objects the manager
        // updates, or they would stay straight while the rest bends.
        foreach (var renderer in road) Assert.Contains(renderer.SharedMaterial!, curvature.materials);
        // A set drops repeats, so equal counts mean no material is listed twice.
        Assert.Equal(curvature.materials.Count, new HashSet<Material>(curvature.materials).Count);
        foreach (var material in curvature.materials)
        {
            Assert.NotEqual(ShaderNames.Hud, material.Shader);
            Assert.Equal(curvature.offset, material.GetVector(WorldBend.OffsetName));
            Assert.Equal(200f, material.GetFloat(WorldBend.DistanceName));
        }
    }

    [Fact]
    public void Hud_materials_are_not_collected()
    {
        using var host = Start();
        var hudMaterials = 0;
        // Inactive renderers are included, so the materials of hidden HUD parts are checked too.
        foreach (var renderer in SceneObject.FindAll<MeshRenderer>(includeInactive: true))
        {
            if (renderer.SharedMaterial?.Shader != ShaderNames.Hud) continue;
            hudMaterials++;
            Assert.DoesNotContain(renderer.SharedMaterial, Curvature.materials);
        }
        // Without any HUD material the loop would check nothing and still pass.
        Assert.True(hudMaterials > 0);
    }

    [Fact]
    public void With_the_drift_disabled_the_bend_is_neither_moved_nor_sent_again()
    {
        using var host = Start();
        var curvature = Curvature;
        curvature.DisableDinamicCurvature = true;
        var held = curvature.offset;
        // Plants values the manager would not send itself. If it sent its bend even once in the
        // three seconds, they would be overwritten.
        ShaderGlobals.SetVector(WorldBend.OffsetName, new Vector4(1f, 2f, 0f, 0f));
        ShaderGlobals.SetFloat(WorldBend.DistanceName, 50f);

        host.RunSeconds(3f);

        Assert.Equal(held, curvature.offset);
        Assert.Equal(new Vector4(1f, 2f, 0f, 0f), ShaderGlobals.GetVector(WorldBend.OffsetName));
        Assert.Equal(50f, ShaderGlobals.GetFloat(WorldBend.DistanceName));
    }

    [Fact]
    public void Leaving_the_level_straightens_the_world()
    {
        using var host = Start();
        host.RunSeconds(1f);
        // Confirms the bend is on first, so that the false after the scene change is a real
        // change.
        Assert.True(WorldBend.Active);

        host.Load("main_menu");
        host.RunFrames(2);

        Assert.False(WorldBend.Active);
        Assert.Null(CurvatureManager.instance);
    }

    [Fact]
    public void The_random_curve_lies_between_the_limits()
    {
        using var host = Start();
        var curvature = Curvature;
        curvature.Parameters.MinHorizontal = -5f;
        curvature.Parameters.MaxHorizontal = 20f;
        float low = float.MaxValue, high = float.MinValue;
        // 2000 draws over a range 25 wide put about 80 in each outermost unit if spread evenly, so
        // the extremes should come within 1 of the limits.
        for (int i = 0; i < 2000; i++)
        {
            float c = curvature.GetHorizontalCurve();
            low = MathF.Min(low, c);
            high = MathF.Max(high, c);
        }
        Assert.InRange(low, -5f, -4f);
        Assert.InRange(high, 19f, 20f);
    }
}
