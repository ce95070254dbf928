namespace FourLanes.Game.Util.Stuff;

public static partial class MathfUtilities
{
    /// <summary>
    /// A weighted choice of an index. The weights are normalised in place (the caller's array
    /// itself), so a generator can build its table once and draw from it per chest.
    /// </summary>
    public sealed class RandomFromFrequencyDistribution
    {
        public float[] distribution;

        public RandomFromFrequencyDistribution(float[] args)
        {
            float sum = 0f;
            for (int i = 0; i < args.Length; i++) sum += args[i];
            // All-zero weights cannot be normalised; they are kept and every draw gives index 0.
            if (sum > 0f)
                for (int i = 0; i < args.Length; i++) args[i] /= sum;
            distribution = args;
        }

        /// <summary>An index drawn with the engine's random source.</summary>
        public int value => Pick(Dice.Value);

        /// <summary>The index for a given uniform number <paramref name="r"/> in [0, 1].</summary>
        public int Pick(float r)
        {
            float sum = 0f;
            for (int i = 0; i < distribution.Length; i++)
            {
                sum += distribution[i];
                if (r < sum) return i;
            }
            return 0;
        }
    }
}
