using FourLanes.Engine.Maths;

namespace FourLanes.Game.Util;

/// <summary>
/// The random source of what only looks different: sparkles, backdrops, the logo's pauses, the
/// developer lines. It is seeded the same in every process but kept apart from the game's own
/// source, so adding or moving a decoration never changes what a seed does on the road.
/// </summary>
public static class LooksDice
{
    const int Seed = 20261;
    static RandomSource source = new(Seed);

    static LooksDice()
    {
        ProcessState.Register(() => source = new RandomSource(Seed));
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => source.Value;

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    public static int Range(int minInclusive, int maxExclusive) => source.Range(minInclusive, maxExclusive);
}
