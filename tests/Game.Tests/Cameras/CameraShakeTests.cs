/*
 * Checks the displacement that GameplayCameraManager.Shake adds to the camera, read from
 * ShakeOffset frame by frame. A shake starts with one displacement, then flips its sign and
 * shrinks at each step until it rests at zero. Record gathers the distinct steps for the tests
 * that care about their sequence, while the timing test reads raw frames at a higher frame rate.
 */
namespace FourLanes.Game.Tests.Cameras;

public class CameraShakeTests
{
    /// <summary>The shake displacement now and then frame by frame for <paramref name="seconds"/>, with repeats folded.</summary>
    static List<Vector2> Record(HeadlessHost host, GameplayCameraManager camera, float seconds)
    {
        // Read before any frame runs, because Shake applies its first displacement at once.
        // Folding then keeps one entry per step, as neighbouring steps have opposite signs and
        // cannot merge.
        var seen = new List<Vector2> { camera.ShakeOffset };
        int frames = (int)MathF.Ceiling(seconds / host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            host.RunFrames(1);
            if (camera.ShakeOffset != seen[^1]) seen.Add(camera.ShakeOffset);
        }
        return seen;
    }

    // The game's own shakes: destroyed car, damage (two sizes), plane entry, car collision, chest hit.
    [Theory]
    [InlineData(0.3f, 8, 0.925f)]
    [InlineData(0.2f, 3, 0.7f)]
    [InlineData(0.2f, 5, 0.7f)]
    [InlineData(0.18f, 40, 0.925f)]
    [InlineData(0.05f, 2, 0.925f)]
    [InlineData(0.0135f, 5, 0.6f)]
    public void A_shake_alternates_and_decays_step_by_step_then_rests(float strength, int times, float dying)
    {
        using var host = RunHost.Start();
        var camera = GameplayCameraManager.instance!;
        camera.Shake(strength, times, dying);
        // The recording far outlasts the shake: 40 steps of 0.02 s take 0.8 s, and 4.5 s are
        // recorded.
        var steps = Record(host, camera, times * 0.1f + 0.5f);

        // The first displacement is applied at once, then one per step, then rest.
        Assert.Equal(Vector2.Zero, steps[^1]);
        Assert.Equal(times + 1, steps.Count);
        var d = steps[0];
        // The direction is not prescribed, only the length is bounded. The later steps are
        // therefore checked relative to the first one.
        Assert.InRange(d.Length(), 1e-4f, strength + 1e-5f);
        for (int i = 0; i < times; i++)
        {
            // The negative base flips the sign at each step. With dying 0.925 the factors run 1,
            // -0.925, 0.8556 and so on.
            var expected = d * (MathF.Pow(-dying, i));
            Assert.Equal(expected.X, steps[i].X, 1e-5f);
            Assert.Equal(expected.Y, steps[i].Y, 1e-5f);
        }
    }

    [Fact]
    public void A_two_step_collision_shake_moves_by_d_then_back_past_rest_each_for_two_hundredths()
    {
        using var host = RunHost.Start(options: new HeadlessOptions { FrameRate = 200 });
        var camera = GameplayCameraManager.instance!;
        camera.Shake(0.05f, 2, 0.925f);
        var frames = new List<Vector2>();
        // The offset is read before the frame runs, so the first entry is the state straight after
        // Shake.
        for (int i = 0; i < 12; i++) { frames.Add(camera.ShakeOffset); host.RunFrames(1); }
        var d = frames[0];
        Assert.NotEqual(Vector2.Zero, d);
        // 200 frames a second: each 0.02 s step spans four frames.
        for (int i = 0; i < 4; i++) Assert.Equal(d, frames[i]);
        for (int i = 4; i < 8; i++) Assert.Equal(-0.925f * d.X, frames[i].X, 6);
        for (int i = 8; i < 12; i++) Assert.Equal(Vector2.Zero, frames[i]);
    }

    [Fact]
    public void A_shake_of_zero_times_changes_nothing()
    {
        using var host = RunHost.Start();
        var camera = GameplayCameraManager.instance!;
        camera.Shake(0.3f, 0, 0.925f);
        var steps = Record(host, camera, 0.5f);
        // The single entry means the offset was zero at the start and never changed in the
        // recorded half second.
        Assert.Equal(new[] { Vector2.Zero }, steps);
    }

    [Fact]
    public void Overlapping_shakes_add_up_and_the_last_to_end_leaves_the_camera_at_rest()
    {
        using var host = RunHost.Start();
        var camera = GameplayCameraManager.instance!;
        camera.Shake(0.2f, 3, 0.7f);
        var first = camera.ShakeOffset;
        camera.Shake(0.05f, 6, 0.925f);
        var both = camera.ShakeOffset;
        Assert.NotEqual(first, both);
        // No frame ran between the two calls, so the difference is the second shake's own first
        // displacement, bounded by its strength of 0.05.
        Assert.InRange((both - first).Length(), 1e-4f, 0.05f + 1e-5f);
        // The shakes last 3 and 6 steps, 0.06 s and 0.12 s, so both are over. The comparison with
        // zero is exact and leaves no room for a remainder.
        host.RunSeconds(0.5f);
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
    }
}
