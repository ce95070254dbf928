/*
 * Compiles one shader variant from ShaderSource, finds its uniform locations once, and uploads
 * values through three setters. SetCamera comes first for each camera, then SetMaterial for what
 * is drawn, with SetDissolve for the dissolving variant. The last* fields mirror what the GPU
 * program holds, so the uniforms they track must be written only through these setters, or a
 * needed upload would be skipped. If compilation fails, Valid is false and the setters return at
 * once.
 */
using System.Numerics;
using FourLanes.Engine.Diagnostics;
using Raylib_cs;

namespace FourLanes.Desktop.Rendering;

/// <summary>One compiled variant of the world shader with its uniform locations, skipping uploads of unchanged values.</summary>
internal sealed unsafe class WorldShader : IDisposable
{
    public Shader Shader;
    public bool Valid { get; }
    /// <summary>
    /// A uniform that the variant does not use has location -1, and GL ignores uploads to it; this
    /// lets lit and unlit variants share the same setters.
    /// </summary>
    readonly int texTransform, tex2Transform, emission, gloss, fogMode, fogColor, fogRange, lightDir, lightColor, ambient, qOffset, dist;
    readonly int dissolve, edgeColor;
    /// <summary>
    /// NaN equals nothing, itself included, so the first comparison always finds a change and
    /// uploads. The -1 for fog mode does the same job, as modes start at 0.
    /// </summary>
    Vector2 lastDissolve = new(float.NaN);
    Vector4 lastTex = new(float.NaN);
    Vector4 lastTex2 = new(float.NaN);
    Vector3 lastEmission = new(float.NaN);
    float lastGloss = float.NaN;
    int lastFogMode = -1;
    float lastDist = float.NaN;

    /// <summary>A lit or unlit variant, or (<paramref name="dissolving"/>) the unlit one that burns away by a noise threshold.</summary>
    public WorldShader(bool lit, bool instanced, bool dissolving = false)
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Vertex(instanced), dissolving ? ShaderSource.DissolveFragment() : ShaderSource.Fragment(lit));
        Valid = Raylib.IsShaderValid(Shader);
        // Set before the early return because an int field starts at 0, which is a real location;
        // SetDissolve takes a negative one to mean that this variant does not dissolve.
        dissolve = edgeColor = -1;
        if (!Valid)
        {
            // A failed shader has no location table; it is never drawn with, and every setter skips it.
            Log.Error("The " + (dissolving ? "dissolve" : lit ? "lit" : "unlit") + (instanced ? " instanced" : "") + " world shader did not compile.");
            return;
        }
        // raylib's instanced draw reads the model slot as the location of a vertex attribute, so
        // this variant stores an attribute there and not a uniform.
        if (instanced)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        else
        {
            // raylib fills these slots' matrices itself at each mesh draw, so no setter here
            // uploads them.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
            Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        }
        Shader.Locs[(int)ShaderLocationIndex.MatrixView] = Raylib.GetShaderLocation(Shader, "matView");
        Shader.Locs[(int)ShaderLocationIndex.MatrixProjection] = Raylib.GetShaderLocation(Shader, "matProjection");
        texTransform = Raylib.GetShaderLocation(Shader, "texTransform");
        tex2Transform = Raylib.GetShaderLocation(Shader, "tex2Transform");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        gloss = Raylib.GetShaderLocation(Shader, "gloss");
        fogMode = Raylib.GetShaderLocation(Shader, "fogMode");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        qOffset = Raylib.GetShaderLocation(Shader, "_QOffset");
        dist = Raylib.GetShaderLocation(Shader, "_Dist");
        if (!dissolving) return;
        dissolve = Raylib.GetShaderLocation(Shader, "dissolve");
        edgeColor = Raylib.GetShaderLocation(Shader, "edgeColor");
    }

    /// <summary>The dissolve variant's threshold (0 whole, 1 gone), glowing band width and band colour.</summary>
    public void SetDissolve(float threshold, float band, Vector3 edge)
    {
        // Returns for a failed shader and also for variants built without dissolving.
        if (!Valid || dissolve < 0) return;
        var value = new Vector2(threshold, band);
        // Threshold and band share one vec2, so a change in either sends both. The edge colour
        // below is not compared and goes up on every call.
        if (value != lastDissolve)
        {
            lastDissolve = value;
            Raylib.SetShaderValue(Shader, dissolve, value, ShaderUniformDataType.Vec2);
        }
        Raylib.SetShaderValue(Shader, edgeColor, edge, ShaderUniformDataType.Vec3);
    }

    /// <summary>Values shared by everything one camera draws.</summary>
    public void SetCamera(Vector2 bendOffset, float bendDistance, Vector3 viewLightDir, Vector3 light, Vector3 ambientColor,
        Vector3 fog, Vector2 fogStartEnd)
    {
        if (!Valid) return;
        Raylib.SetShaderValue(Shader, qOffset, bendOffset, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, dist, bendDistance, ShaderUniformDataType.Float);
        // Recorded so that SetMaterial can tell whether the camera's bend is still in force. The
        // other camera values are sent without comparison and need no record.
        lastDist = bendDistance;
        // The way the light travels, in view space: the fragment stage negates it and compares it
        // with view-space normals.
        Raylib.SetShaderValue(Shader, lightDir, viewLightDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, light, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, ambientColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, fog, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogRange, fogStartEnd, ShaderUniformDataType.Vec2);
    }

    /// <summary>Values of one material; fog mode 0 none, 1 towards the fog colour, 2 towards nothing (additive); a bend distance of 0 draws straight.</summary>
    public void SetMaterial(Vector4 textureTransform, Vector4 secondTransform, Vector3 emissionColor, float glossAmount, int fog, float bendDistance)
    {
        if (!Valid) return;
        // A material may draw straight under a bending camera. After SetCamera with 100, a
        // material with 0 uploads 0, another with 0 uploads nothing, and the next with 100
        // restores the bend.
        if (bendDistance != lastDist)
        {
            lastDist = bendDistance;
            Raylib.SetShaderValue(Shader, dist, bendDistance, ShaderUniformDataType.Float);
        }
        // Scale in xy, offset in zw: (2, 2, 0.5, 0) takes u = 0.25 to 1.0.
        if (textureTransform != lastTex)
        {
            lastTex = textureTransform;
            Raylib.SetShaderValue(Shader, texTransform, textureTransform, ShaderUniformDataType.Vec4);
        }
        if (secondTransform != lastTex2)
        {
            lastTex2 = secondTransform;
            Raylib.SetShaderValue(Shader, tex2Transform, secondTransform, ShaderUniformDataType.Vec4);
        }
        if (emissionColor != lastEmission)
        {
            lastEmission = emissionColor;
            Raylib.SetShaderValue(Shader, emission, emissionColor, ShaderUniformDataType.Vec3);
        }
        if (glossAmount != lastGloss)
        {
            lastGloss = glossAmount;
            Raylib.SetShaderValue(Shader, gloss, glossAmount, ShaderUniformDataType.Float);
        }
        if (fog != lastFogMode)
        {
            lastFogMode = fog;
            Raylib.SetShaderValue(Shader, fogMode, fog, ShaderUniformDataType.Int);
        }
    }

    /// <summary>
    /// Valid stays true afterwards, so no setter may be called once the shader is unloaded.
    /// </summary>
    public void Dispose()
    {
        if (Valid) Raylib.UnloadShader(Shader);
    }
}
