namespace FourLanes.Engine.Storage;

/// <summary>One stored value with its key: exactly one of <see cref="Int"/>, <see cref="FloatBits"/> and <see cref="Text"/> is set.</summary>
public readonly record struct PreferenceEntry(string Key, int? Int, int? FloatBits, string? Text)
{
    public static PreferenceEntry OfInt(string key, int value) => new(key, value, null, null);
    public static PreferenceEntry OfFloat(string key, float value) => new(key, null, BitConverter.SingleToInt32Bits(value), null);
    public static PreferenceEntry OfString(string key, string value) => new(key, null, null, value);

    /// <summary>Writes the value into a store under its key.</summary>
    public void WriteTo(IPreferenceStore store)
    {
        if (Int is int i) store.SetInt(Key, i);
        else if (FloatBits is int bits) store.SetFloat(Key, BitConverter.Int32BitsToSingle(bits));
        else store.SetString(Key, Text ?? "");
    }
}
