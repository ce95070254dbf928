/*
 * Checks small visual components by recomputing their formulas from the clock and comparing the
 * result with the transform, tint or label they drive. Scene builds a host with one object that
 * carries the component under test, and Tinted adds objects with an additive material to a scene
 * being built. Tests of real-time effects set the time scale to 0, so a component that used game
 * time would stand still and fail. Several expected values are taken before a frame, because the
 * component shows its value first and steps it afterwards.
 */
using FourLanes.Engine.Maths;

namespace FourLanes.Game.Tests.Ui;

/// <summary>The decorative components' timings and values, against their formulas, on the headless clock.</summary>
public class DecorAnimationTests
{
    /// <summary>
    /// Three unequal sides, none of them a default pose together with the turn, so a component that
    /// resets the scale to one or mixes up axes is noticed.
    /// </summary>
    static readonly Vector3 Recorded = new(2f, 1.5f, 1f);
    static readonly Quaternion RecordedTurn = Rotations.Euler(0f, 0f, 30f);

    /// <summary>A scene with one inactive object carrying <typeparamref name="T"/>, a quad renderer and a label.</summary>
    static (HeadlessHost Host, T Component) Scene<T>(Action<T>? setup = null, bool active = true) where T : Behaviour, new()
    {
        T? made = null;
        var host = Hosts.WithScene(_ =>
        {
            // Created inactive so that setup can fill in the fields before the component is first
            // enabled. With active false it stays that way and the test shows it itself.
            var o = SceneObject.CreateInactive("Thing");
            o.Transform.LocalScale = Recorded;
            o.Transform.LocalRotation = RecordedTurn;
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshFactory.Quad(1f, 1f);
            renderer.SharedMaterial = new Material("decor", ShaderNames.Hud) { Texture = new Texture("t", 64, 32) };
            o.AddComponent<TextMesh>().Text = "label";
            made = o.AddComponent<T>();
            setup?.Invoke(made);
            if (active) o.SetActive(true);
        });
        // The caller owns the host and must dispose it, which the tests do with a using
        // declaration on the tuple's first item.
        return (host, made!);
    }

    /// <summary>
    /// A quaternion and its negative stand for the same turn, so the sign of the dot product is
    /// dropped.
    /// </summary>
    static void AssertSame(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");

    static void AssertSame(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    // type, seconds the start pose holds, seconds until the recorded pose is back
    [InlineData(OnEnableChangeType.STRONG_POP_UP, 0.2f, 0.6f)]
    [InlineData(OnEnableChangeType.RESIZE, 0f, 0.4f)]
    [InlineData(OnEnableChangeType.ROTATE, 0.25f, 0.75f)]
    public void ResizeOnEnable_holds_its_start_pose_then_eases_back_on_real_time_each_time_it_is_shown(OnEnableChangeType type, float held, float done)
    {
        var (host, resize) = Scene<ResizeOnEnable>(r => r.type = type, active: false);
        using var _ = host;
        var thing = resize.SceneObject;
        // Game time stands still: the pop-in still plays, as it does in a paused window.
        Clock.TimeScale = 0f;
        // Shown twice, because the second showing must start from the recorded pose again and not
        // from whatever the first one left behind.
        for (int shown = 0; shown < 2; shown++)
        {
            thing.SetActive(true);
            // With the recorded pose, RESIZE starts at (1.9, 1.425, 0.95), and ROTATE starts at 30
            // + 90 = 120 degrees about Z.
            var startScale = type == OnEnableChangeType.STRONG_POP_UP ? Vector3.Zero : type == OnEnableChangeType.RESIZE ? Recorded * 0.95f : Recorded;
            var startTurn = type == OnEnableChangeType.ROTATE ? RecordedTurn * Rotations.Euler(0f, 0f, 90f) : RecordedTurn;
            if (held > 0f)
            {
                host.RunRealSeconds(held);
                AssertSame(startScale, thing.Transform.LocalScale);
                AssertSame(startTurn, thing.Transform.LocalRotation);
            }
            // One frame after the hold the pose must have left its start but not yet arrived,
            // which rules out a late start as well as a jump to the end.
            host.RunFrames(1);
            if (type == OnEnableChangeType.ROTATE) Assert.True(MathF.Abs(Quaternion.Dot(RecordedTurn, thing.Transform.LocalRotation)) < 0.9999f);
            else Assert.InRange(thing.Transform.LocalScale.X, startScale.X + 1e-5f, Recorded.X - 1e-3f);

            // The hold and one frame have already run, so only the rest is added. For
            // STRONG_POP_UP that is 0.6 - 0.2 = 0.4 s less a frame; the extra millisecond keeps
            // rounding from stopping short.
            host.RunRealSeconds(done - held - host.FrameTime + 0.001f);
            AssertSame(Recorded, thing.Transform.LocalScale, 1e-3f);
            AssertSame(RecordedTurn, thing.Transform.LocalRotation);
            thing.SetActive(false);
            host.RunFrames(1);
        }
    }

    [Fact]
    public void Pop_switched_off_shrinks_to_its_minimum_and_deactivates_its_object_delay_over_speed_after_passing_zero()
    {
        var (host, pop) = Scene<Pop>(p =>
        {
            p.delay = 0.2f;
            p.speed = 5f;
            p.minSize = 0.3f;
        });
        using var _ = host;
        var thing = pop.SceneObject;
        // The value runs on past 1 while the scale stops at one. That full size is plain one, not
        // the scale the object was given.
        Assert.True(host.RunUntil(() => pop.Value >= 1.2f, 60));
        Assert.Equal(Vector3.One, thing.Transform.LocalScale);

        pop.setOFF();
        float passedZero = float.NaN;
        while (thing.ActiveSelf)
        {
            host.RunFrames(1);
            if (float.IsNaN(passedZero) && pop.Value <= 0f) passedZero = Clock.GameTime;
            // The value keeps falling below the minimum, to zero and beyond, while the scale stays
            // at 0.3.
            if (pop.Value <= 0.3f) Assert.Equal(new Vector3(0.3f), thing.Transform.LocalScale);
            else Assert.InRange(thing.Transform.LocalScale.X, 0.3f, 1f);
            // Keeps the loop finite should the object stay active.
            Assert.True(Clock.GameTime < 2f, "never deactivated");
        }
        // It goes at the first frame that finds its value at -delay or less: 0.04 s on, give or take a frame.
        Assert.True(pop.Value <= -0.2f);
        Assert.InRange(Clock.GameTime - passedZero, 0.04f - host.FrameTime, 0.04f + 2f * host.FrameTime);
    }

    static Color Tint(Behaviour b) => b.GetComponent<MeshRenderer>()!.SharedMaterial!.GetColor("_TintColor");

    [Fact]
    public void FadeItem_rises_a_tenth_a_second_is_held_at_most_0_01_and_fades_out_when_off()
    {
        var (host, fade) = Scene<FadeItem>();
        using var _ = host;
        host.RunFrames(2);
        float before = fade.Value;
        host.RunFrames(1);
        // The tint shows the value from before the frame's step.
        Assert.Equal(before, Tint(fade).A, 5);
        Assert.Equal(before + host.FrameTime / 10f, fade.Value, 5);

        // At a tenth a second the cap of 0.01 is reached within 0.1 s, so a whole second shows
        // that it holds.
        host.RunSeconds(1f);
        Assert.Equal(0.01f, fade.Value, 5);
        Assert.Equal(0.01f, Tint(fade).A, 3);

        fade.ON = false;
        host.RunSeconds(0.05f);
        // 0.05 s takes off 0.005 and leaves 0.005; the upper bound allows for one frame in which
        // the fade has not yet begun.
        Assert.InRange(fade.Value, 0.01f - 0.05f / 10f - 1e-4f, 0.01f - 0.05f / 10f + host.FrameTime / 10f + 1e-4f);
        host.RunSeconds(1f);
        // The last step may carry the value below zero, but by no more than one frame's worth.
        Assert.InRange(fade.Value, -host.FrameTime / 10f, 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Blinking_stars_turn_and_breathe_on_real_time_while_game_time_stands_still(bool aboutY)
    {
        var (host, star) = aboutY ? Scene<BlinkStarY>() : Scene<BlikStar>();
        using var _ = host;
        Clock.TimeScale = 0f;
        foreach (var frames in new[] { 7, 40, 90 })
        {
            host.RunFrames(frames);
            // The offset is read from the star itself, since it sets both the turning speed and
            // the phase of the breathing. The cast holds for both cases because BlinkStarY is a
            // BlikStar.
            float t = Clock.RealTime, offset = ((BlikStar)star).Offset;
            var turn = aboutY ? Rotations.Euler(90f, offset * t * 31.4f, 0f) : Rotations.Euler(0f, 0f, offset * t * 31.4f);
            AssertSame(turn, star.Transform.LocalRotation);
            // The factor swings between 0.25 and 0.75, so the recorded width of 2 moves between
            // 0.5 and 1.5.
            AssertSame(Recorded * (0.5f + 0.25f * MathF.Sin(offset * 10f + t * 3.14f)), star.Transform.LocalScale);
        }
    }

    [Fact]
    public void Pulse_fades_its_label_once_a_second_from_when_it_was_enabled()
    {
        var (host, pulse) = Scene<Pulse>();
        using var _ = host;
        var text = pulse.GetComponent<TextMesh>()!;
        // Starts at 1, so the first 9 frames run here are compared with the phase of frame 10.
        int frames = 1;
        foreach (var more in new[] { 9, 15, 20 })
        {
            host.RunFrames(more);
            frames += more;
            // k goes from 0 to 1 and the label's alpha is its complement: a quarter second in, k
            // is 1 and the label is clear; at three quarters it is opaque. Red must stay at 1, as
            // only alpha fades.
            float k = (MathF.Sin(2f * MathF.PI * frames * host.FrameTime) + 1f) * 0.5f;
            Assert.Equal(1f - k, text.Color.A, 3);
            Assert.Equal(1f, text.Color.R, 5);
        }
    }

    [Fact]
    public void Tints_follow_game_time()
    {
        Pulse2? pulse = null;
        MaterialOpacitySin? cyan = null, orange = null;
        using var host = Hosts.WithScene(_ =>
        {
            pulse = Tinted<Pulse2>("Pulse2");
            cyan = Tinted<MaterialOpacitySin>("Cyan");
            cyan.color = 1;
            orange = Tinted<MaterialOpacitySin>("Orange");
        });
        foreach (var frames in new[] { 5, 17, 31 })
        {
            host.RunFrames(frames);
            float t = Clock.GameTime;
            // Opaque red at one end, transparent black at the other: at 0.25 s the sine is 1 and
            // the tint is fully clear, at 0.75 s it is full red.
            var red = Color.Lerp(new Color(1, 0, 0, 1), new Color(0, 0, 0, 0), (MathF.Sin(2f * MathF.PI * t) + 1f) * 0.5f);
            Assert.Equal(red, Tint(pulse!));
            // This runs from -0.7 to 1.3, and the tint is expected to carry it unclamped.
            float alpha = MathF.Sin(2f * t + 3.5f) + 0.3f;
            Assert.Equal(new Color(0, 1, 1, alpha), Tint(cyan!));
            Assert.Equal(new Color(1, 0.2f, 0, alpha), Tint(orange!));
        }
    }

    static T Tinted<T>(string name) where T : Behaviour, new()
    {
        var o = new SceneObject(name);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Quad(1f, 1f);
        renderer.SharedMaterial = new Material(name, ShaderNames.Additive);
        return o.AddComponent<T>();
    }

    [Fact]
    public void TillTexture_slides_with_game_time_and_RotateHp_turns_on_real_time()
    {
        var (host, till) = Scene<TillTexture>();
        using var _ = host;
        // At half speed game time and real time drift apart, so a slide driven by real time would
        // miss the expected offset.
        Clock.TimeScale = 0.5f;
        host.RunFrames(30);
        var material = till.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.Equal(new Vector2(0.4f * Clock.GameTime, 0.15f), material.TextureOffset);

        var hp = till.SceneObject.AddComponent<RotateHp>();
        var from = till.Transform.LocalRotation;
        Clock.TimeScale = 0f;
        // One frame lets the newly added component get going before the starting turn is read; the
        // 60 frames after it are the ones measured, at 20 degrees a second.
        host.RunFrames(1);
        from = till.Transform.LocalRotation;
        host.RunFrames(60);
        AssertSame(from * Rotations.Euler(0f, 0f, 60 * host.FrameTime * 20f), hp.Transform.LocalRotation);
    }

    [Fact]
    public void The_logo_sweeps_from_start_to_end_fading_in_and_out_then_rests()
    {
        BrakkoLogoType? sweep = null;
        using var host = Hosts.WithScene(_ =>
        {
            var start = new SceneObject("Start");
            var end = new SceneObject("End");
            end.Transform.Position = new Vector3(2f, 0f, 0f);
            var logo = new SceneObject("Logo");
            logo.AddComponent<TextMesh>().Text = "FOURLANES";
            sweep = new SceneObject("Sweep").AddComponent<BrakkoLogoType>();
            sweep.start = start;
            sweep.end = end;
            sweep.LogoType = logo;
            sweep.speed = 0.5f;
        });
        var text = sweep!.LogoType!.GetComponent<TextMesh>()!;
        // Read before the frame, because the logo is placed from the distance as it was before the
        // step. Start lies at the origin and end at 2, hence X is twice the distance.
        float before = sweep.Distance;
        host.RunFrames(1);
        Assert.Equal(2f * before, sweep.LogoType.Transform.Position.X, 4);
        // The alpha is near 0 at both ends of the sweep and highest halfway, at a distance of 0.5.
        Assert.Equal(MathF.Sin(before * 3.14f), text.Color.A, 4);
        Assert.True(host.RunUntil(() => sweep.Locked, 60 * 3));
        float restX = sweep.LogoType.Transform.Position.X;
        host.RunFrames(5);
        Assert.Equal(restX, sweep.LogoType.Transform.Position.X);
        Assert.True(host.RunUntil(() => !sweep.Locked, 60 * 3), "the rest lasts at most two seconds");
    }
}
