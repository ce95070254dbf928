/*
 * Forwards every call to the ShaderValues of the runtime that is current at that moment; it holds
 * no state itself, so switching the current runtime changes which values are read and written.
 */
using System.Numerics;
using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Rendering;

/// <summary>The current runtime's <see cref="ShaderValues"/>: parameters every material reads.</summary>
public static class ShaderGlobals
{
    static ShaderValues V => Runtime.Current.ShaderValues;

    public static void SetFloat(string name, float value) => V.SetFloat(name, value);
    public static float GetFloat(string name, float fallback = 0f) => V.GetFloat(name, fallback);
    public static void SetVector(string name, Vector4 value) => V.SetVector(name, value);
    public static Vector4 GetVector(string name) => V.GetVector(name);
}
