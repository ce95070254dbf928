using System.Numerics;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// A runtime's shader parameters shared by every material, such as the world bend ("_QOffset",
/// "_Dist"). Materials created later read them too, like the GPU state they stand for.
/// </summary>
public sealed class ShaderValues
{
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, Vector4> vectors = new();

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;
    public void SetVector(string name, Vector4 value) => vectors[name] = value;
    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : default;
}
