/*
 * Forwards random draws to the current runtime's RandomSource, so game code shares one sequence
 * with other users of that source, and each draw made here shifts the values that later draws
 * return.
 */
using System.Numerics;
using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Maths;

/// <summary>The engine's random source of the current runtime, for game code.</summary>
public static class Dice
{
    static RandomSource R => Runtime.Current.Random;

    public static float Value => R.Value;
    public static int Range(int minInclusive, int maxExclusive) => R.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => R.Range(min, max);
    public static Vector3 InsideUnitSphere => R.InsideUnitSphere;
    public static Vector3 OnUnitSphere => R.OnUnitSphere;
    public static Vector2 InsideUnitCircle => R.InsideUnitCircle;
    public static Quaternion Rotation => R.Rotation;
}
