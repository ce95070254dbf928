namespace FourLanes.Game.Util.Stuff;

/// <summary>Small clamps and easing curves shared by the menus and the generators.</summary>
public static partial class MathfUtilities
{
    public static int IntegerClamp0INF(int value) => Math.Max(value, 0);

    public static void IntegerClamp0INF(ref int value) => value = Math.Max(value, 0);

    /// <summary>A safe index into an array of <paramref name="arrayLength"/> entries.</summary>
    public static int ArrayClamp(int value, int arrayLength)
    {
        if (value >= arrayLength) return arrayLength - 1;
        if (value < 0) return 0;
        return value;
    }

    public static float SmoothEnd01(float value) => MathF.Sqrt(Mathx.Clamp01(value));

    public static float SmoothEnd01(float value, float pow) => MathF.Pow(Mathx.Clamp01(value), pow);

    /// <summary>0 at both ends, 1 in the middle.</summary>
    public static float Hill(float value) => MathF.Sin(Mathx.Clamp01(value) * MathF.PI);

    /// <summary>As <see cref="Hill"/> but with flat ends.</summary>
    public static float SmoothHill(float value) => (1f - MathF.Cos(Mathx.Clamp01(value) * 2f * MathF.PI)) * 0.5f;

    public static float IntegerPart(float value) => MathF.Truncate(value);

    public static Vector3 IntegerPart(Vector3 value) =>
        new(MathF.Truncate(value.X), MathF.Truncate(value.Y), MathF.Truncate(value.Z));
}
