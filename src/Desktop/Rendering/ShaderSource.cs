/*
 * Builds the GLSL text that WorldShader compiles, by putting a version line and switches before
 * one of two shared bodies. The vertex body's outputs must match the fragment body's inputs by
 * name and type, since any vertex variant may be linked with any fragment one. WorldShader looks
 * the uniforms up by name, so a rename has to be made in both places. The fragment stage works in
 * a fixed order: textures and tint, dissolve, light, emission, then fog.
 */
namespace FourLanes.Desktop.Rendering;

/// <summary>
/// GLSL of the world shaders. One source, compiled with LIT and INSTANCED switched on or off.
/// The vertex stage bends the world in view space by "_QOffset" × (z / "_Dist")²; a "_Dist" of 0
/// leaves it straight (HUD cameras draw with 0). A second texture ("_MainTex2", texture1) with its
/// own scale and offset multiplies the first; materials without one bind white. The DISSOLVE
/// variant (unlit) burns the surface away: a fixed noise over the object's own space is discarded
/// below the dissolve threshold and glows in a thin band just above it.
/// </summary>
internal static class ShaderSource
{
    /// <summary>
    /// GLSL wants the version line before anything else but comments and blanks, so the switch
    /// follows it. INSTANCED takes the model matrix from a per-instance attribute in place of the
    /// matModel uniform.
    /// </summary>
    public static string Vertex(bool instanced) => "#version 330\n" + (instanced ? "#define INSTANCED\n" : "") + VertexBody;
    /// <summary>
    /// Without LIT the light, ambient and gloss uniforms go unused, so the GLSL compiler may drop
    /// them and their locations come back as -1.
    /// </summary>
    public static string Fragment(bool lit) => "#version 330\n" + (lit ? "#define LIT\n" : "") + FragmentBody;
    /// <summary>
    /// Never combined with LIT: both blocks declare a variable n in main, so the two switches
    /// together would not compile.
    /// </summary>
    public static string DissolveFragment() => "#version 330\n#define DISSOLVE\n" + FragmentBody;

    /// <summary>
    /// The bend grows with the square of view depth: with _Dist 100, a point at z = 50 moves by a
    /// quarter of _QOffset and one at z = 100 by all of it. fragViewPos is stored before the bend,
    /// so fog and highlights use the true distance. fragLocalPos stays in object space, which keeps
    /// the dissolve noise fixed to a moving object. Each texture transform holds scale in xy and
    /// offset in zw.
    /// </summary>
    const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec2 _QOffset;
        uniform float _Dist;
        uniform vec4 texTransform;
        uniform vec4 tex2Transform;
        out vec2 fragTexCoord;
        out vec2 fragTexCoord2;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragViewPos;
        out vec3 fragLocalPos;
        void main()
        {
            fragLocalPos = vertexPosition;
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            vec3 normal = mat3(model) * vertexNormal;
        #else
            mat4 model = matModel;
            vec3 normal = mat3(matNormal) * vertexNormal;
        #endif
            vec4 viewPos = matView * model * vec4(vertexPosition, 1.0);
            fragViewPos = viewPos.xyz;
            fragNormal = mat3(matView) * normal;
            if (_Dist > 0.0)
            {
                float k = viewPos.z / _Dist;
                viewPos.xy += _QOffset * (k * k);
            }
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            fragTexCoord2 = vertexTexCoord * tex2Transform.xy + tex2Transform.zw;
            fragColor = vertexColor;
            gl_Position = matProjection * viewPos;
        }
        """;

    /// <summary>
    /// At threshold 0.5 the cut is 0.52: noise below it is discarded, and with a band of 0.1 the
    /// glow is full at 0.52, half at 0.57 and gone at 0.62. The band width must be above 0 while
    /// dissolving, as smoothstep is undefined for equal edges. Emission comes after light, so shade
    /// does not dim it, and before fog, so distance does. With a fog range of 20 to 100, distance
    /// 60 gives f = 0.5; the 0.001 floor avoids dividing by zero when start and end meet.
    /// </summary>
    const string FragmentBody = """
        in vec2 fragTexCoord;
        in vec2 fragTexCoord2;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragViewPos;
        in vec3 fragLocalPos;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float gloss;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform int fogMode;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        #ifdef DISSOLVE
        // x: the threshold (0 whole, 1 gone), y: the glowing band's width; edgeColor is added in the band.
        uniform vec2 dissolve;
        uniform vec3 edgeColor;
        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }
        float noise(vec3 p)
        {
            vec3 i = floor(p);
            vec3 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x),
                           mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x),
                           mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }
        #endif
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * texture(texture1, fragTexCoord2) * colDiffuse * fragColor;
            vec3 rgb = base.rgb;
        #ifdef DISSOLVE
            // Two octaves, large lumps broken by finer ones; a threshold of 0 keeps everything.
            float n = 0.65 * noise(fragLocalPos * 2.6) + 0.35 * noise(fragLocalPos * 7.0 + 7.0);
            // The noise mostly lies between 0.15 and 0.9: the threshold is spread over that span.
            float t = dissolve.x;
            float cut = mix(0.12, 0.92, t);
            if (t > 0.0 && n < cut) discard;
            float band = t > 0.0 ? 1.0 - smoothstep(0.0, dissolve.y, n - cut) : 0.0;
            // What is left cools towards a dull red as it burns away; the band stays hot.
            rgb *= mix(vec3(1.0), vec3(0.85, 0.3, 0.1), t);
            base.a *= 1.0 - 0.5 * t;
            rgb = mix(rgb, edgeColor * 1.6, band);
            base.a = mix(base.a, 1.0, band);
        #endif
        #ifdef LIT
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDir;
            float diffuse = max(dot(n, toLight), 0.0);
            rgb *= ambient + lightColor * diffuse;
            if (gloss > 0.0)
            {
                vec3 h = normalize(toLight + normalize(-fragViewPos));
                float highlight = pow(max(dot(n, h), 0.0), mix(8.0, 160.0, gloss)) * gloss;
                rgb += lightColor * highlight;
            }
        #endif
            rgb += emission;
            if (fogMode != 0)
            {
                float f = clamp((length(fragViewPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                if (fogMode == 1) rgb = mix(rgb, fogColor, f);
                else { rgb *= 1.0 - f; base.a *= 1.0 - f; }
            }
            finalColor = vec4(rgb, base.a);
        }
        """;
}
