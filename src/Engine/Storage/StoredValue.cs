namespace FourLanes.Engine.Storage;

/// <summary>
/// One preference value without boxing: an int, a float kept as its bit pattern (so NaN payloads
/// and negative zero survive the file), or a string.
/// </summary>
internal readonly struct StoredValue
{
    public readonly ValueKind Kind;
    public readonly int Bits;
    public readonly string? Text;

    StoredValue(ValueKind kind, int bits, string? text)
    {
        Kind = kind;
        Bits = bits;
        Text = text;
    }

    public static StoredValue OfInt(int value) => new(ValueKind.Int, value, null);
    public static StoredValue OfFloat(float value) => new(ValueKind.Float, BitConverter.SingleToInt32Bits(value), null);
    public static StoredValue OfString(string value) => new(ValueKind.String, 0, value);
    public static StoredValue OfFloatBits(int bits) => new(ValueKind.Float, bits, null);

    public float AsFloat => BitConverter.Int32BitsToSingle(Bits);
}
