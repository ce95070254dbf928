using FourLanes.Engine.Storage;

namespace FourLanes.Engine.Tests.Storage;

/// <summary>Writes and checks a value of any of the three kinds, so one table of cases covers them all.</summary>
public static class StoreValues
{
    public static void Put(IPreferenceStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            case string s: store.SetString(key, s); break;
            default: throw new ArgumentException("not a preference kind: " + value.GetType());
        }
    }

    /// <summary>The key reads back as exactly this value (floats bit for bit), and as the default in the other kinds.</summary>
    public static void AssertHolds(IPreferenceStore store, string key, object value)
    {
        Assert.True(store.HasKey(key));
        switch (value)
        {
            case int i:
                Assert.Equal(i, store.GetInt(key, i ^ 1));
                Assert.Equal(7.5f, store.GetFloat(key, 7.5f));
                Assert.Equal("default", store.GetString(key, "default"));
                break;
            case float f:
                Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(store.GetFloat(key, 12345f)));
                Assert.Equal(-3, store.GetInt(key, -3));
                Assert.Equal("default", store.GetString(key, "default"));
                break;
            case string s:
                Assert.Equal(s, store.GetString(key, s + "?"));
                Assert.Equal(-3, store.GetInt(key, -3));
                Assert.Equal(7.5f, store.GetFloat(key, 7.5f));
                break;
        }
    }
}
