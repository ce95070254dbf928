/*
 * Checks weighted random choice, index clamping and small curve and rounding helpers. Pick takes
 * the random number as an argument and is tested with exact values; the tests that read value,
 * which draws by itself, first create a host.
 */
using FourLanes.Game.Util.Stuff;

namespace FourLanes.Game.Tests.Util;

public class MathfUtilitiesTests
{
    /// <summary>
    /// The weights 1, 1, 2 give running sums 0.25, 0.5 and 1. The sum must exceed r, so 0.25
    /// already selects index 1; no sum exceeds 1, and the result is then 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(0.49f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.999f, 2)]
    [InlineData(1f, 0)]
    public void Weighted_choice_picks_the_first_index_whose_running_sum_exceeds_r(float r, int index)
    {
        var weights = new float[] { 1, 1, 2 };
        var choice = new MathfUtilities.RandomFromFrequencyDistribution(weights);

        // The constructor scales the caller's own array in place so that it adds up to 1.
        Assert.Equal(new[] { 0.25f, 0.25f, 0.5f }, weights);
        Assert.Equal(index, choice.Pick(r));
    }

    [Fact]
    public void Weighted_choice_without_weight_gives_zero()
    {
        using var host = new HeadlessHost();
        Assert.Equal(0, new MathfUtilities.RandomFromFrequencyDistribution(new float[] { 0, 0 }).value);
        Assert.Equal(0, new MathfUtilities.RandomFromFrequencyDistribution(System.Array.Empty<float>()).value);
    }

    [Fact]
    public void Weighted_choice_draws_follow_the_weights()
    {
        using var host = new HeadlessHost();
        var choice = new MathfUtilities.RandomFromFrequencyDistribution(new float[] { 1, 3 });
        int ones = 0;
        // Index 1 has weight 3 of 4, so adding up the indices gives about 3000 in 4000 draws; the
        // range leaves 200 either way.
        for (int i = 0; i < 4000; i++) ones += choice.value;
        Assert.InRange(ones, 2800, 3200);
    }

    /// <summary>
    /// The highest result is length - 1, so both 5 and 7 become 4 for a length of 5, and negative
    /// values become 0.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 4)]
    [InlineData(5, 5, 4)]
    [InlineData(-3, 5, 0)]
    [InlineData(2, 5, 2)]
    public void ArrayClamp_keeps_an_index_inside_the_array(int value, int length, int clamped)
    {
        Assert.Equal(clamped, MathfUtilities.ArrayClamp(value, length));
    }

    [Fact]
    public void Curves_clamp_their_input()
    {
        Assert.Equal(1f, MathfUtilities.SmoothEnd01(4f));
        // The results match a power of the input: 0.25 to the power 0.5 is 0.5, and with 3 passed
        // in, 0.5 cubed is 0.125.
        Assert.Equal(0.5f, MathfUtilities.SmoothEnd01(0.25f), 5);
        Assert.Equal(0.125f, MathfUtilities.SmoothEnd01(0.5f, 3f), 5);
        Assert.Equal(1f, MathfUtilities.Hill(0.5f), 5);
        Assert.Equal(0f, MathfUtilities.Hill(-2f), 5);
        Assert.Equal(1f, MathfUtilities.SmoothHill(0.5f), 5);
        // Cuts towards zero instead of rounding down: -2.7 becomes -2, not -3.
        Assert.Equal(-2f, MathfUtilities.IntegerPart(-2.7f));
        Assert.Equal(new Vector3(1, -2, 0), MathfUtilities.IntegerPart(new Vector3(1.9f, -2.2f, 0.4f)));
        int value = -4;
        MathfUtilities.IntegerClamp0INF(ref value);
        Assert.Equal(0, value);
    }
}
