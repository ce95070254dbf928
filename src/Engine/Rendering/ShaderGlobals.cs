using System.Numerics;
using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// Shader parameters shared by every material, such as the world bend ("_QOffset", "_Dist").
/// Materials created later read them too. Process-wide, like the GPU state they stand for.
/// </summary>
public static class ShaderGlobals
{
    static readonly Dictionary<string, float> floats = new();
    static readonly Dictionary<string, Vector4> vectors = new();

    static ShaderGlobals()
    {
        ProcessState.Register(Reset);
    }

    static void Reset()
    {
        floats.Clear();
        vectors.Clear();
    }

    public static void SetFloat(string name, float value) => floats[name] = value;
    public static float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;
    public static void SetVector(string name, Vector4 value) => vectors[name] = value;
    public static Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : default;
}
