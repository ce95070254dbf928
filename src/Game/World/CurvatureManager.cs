using FourLanes.Engine.Hosting;

namespace FourLanes.Game.World;

/// <summary>
/// Owns the world bend: "_QOffset" (x sideways, y vertical) and "_Dist", the depth at which a point
/// is moved by the whole offset; a point at view depth z moves by offset × (z / "_Dist")². The
/// sideways bend wanders in steps of half its limit towards a new target, so the straight road
/// seems to wind left and right. Values go to the shared shader parameters (what our shaders read)
/// and to every bending material found on the first frame, every frame.
/// </summary>
public sealed class CurvatureManager : Behaviour
{
    /// <summary>Limits and pace of the sideways drift, and the bend depth.</summary>
    [Serializable]
    public sealed class CurveParameters
    {
        /// <summary>Highest sideways bend, in view units at <see cref="Distance"/> ahead.</summary>
        public float MaxHorizontal = 30f;
        public float MinHorizontal = -30f;
        /// <summary>Bend units per second; the run stops the drift with 0 and quickens it with 3.</summary>
        public float ChangeCurveSpeed = 1f;
        /// <summary>
        /// Sent as "_Dist": the view depth at which a point is moved by the whole offset. 200 keeps
        /// the limits a gentle bend (30 sideways is 7.5 units at 100 ahead) and equals the depth
        /// <see cref="Kurvature"/> works with, so objects moved on the CPU stay on the bent road.
        /// </summary>
        public float Distance = 200f;
    }

    /// <summary>The shaders that bend the world; only the HUD's is flat.</summary>
    public static readonly string[] BendingShaders =
    {
        ShaderNames.Standard, ShaderNames.Unlit, ShaderNames.Transparent, ShaderNames.Additive, ShaderNames.Dissolve,
    };

    static readonly SceneInstance<CurvatureManager> _instance = new();

    /// <summary>The live instance, set when it is created.</summary>
    public static CurvatureManager? instance => _instance.Value;

    /// <summary>The bend sent as "_QOffset": x sideways (driven here), y vertical, z and w passed through.</summary>
    public Vector4 offset;
    public CurveParameters Parameters = new();
    /// <summary>The bending materials of the loaded scenes, collected on the first frame.</summary>
    public List<Material> materials = new();
    public float nextChangeTimer;
    /// <summary>The sideways bend being approached.</summary>
    public float nextHorizontalCurve;
    /// <summary>Direction of the current drift: −1 or 1.</summary>
    public float horizontalStartPosition = 1f;
    public float currentSpeed;
    public bool DEBUG_UpdateCurve;
    public Vector4 DEBUG_offset;
    /// <summary>When set, the bend neither drifts nor is sent again.</summary>
    public bool DisableDinamicCurvature;

    // Seeded from the engine's source, which the host seeds, so a run repeats under the same seed.
    [NonSerialized] Random _rand = new(Dice.Range(0, int.MaxValue));

    protected override void OnCreated() => _instance.Set(this);

    [NonSerialized] float appliedDistance = float.NaN;

    protected override void OnFirstFrame()
    {
        CollectMaterials();
        SetCurve(offset);
        SetDistance(Parameters.Distance);
        nextHorizontalCurve = offset.X;
    }

    protected override void OnFrame()
    {
        if (DisableDinamicCurvature) return;
        if (offset.X == nextHorizontalCurve) ChooseNextCurve();
        if (offset.X != nextHorizontalCurve)
        {
            float x = Mathx.Lerp(offset.X, offset.X + horizontalStartPosition, Clock.FrameTime * Parameters.ChangeCurveSpeed);
            bool passed = horizontalStartPosition > 0f ? x >= nextHorizontalCurve : x <= nextHorizontalCurve;
            offset.X = passed ? nextHorizontalCurve : x;
            SetCurve(offset);
        }
        // Written to every bent material only when it changes: most frames it does not.
        if (Parameters.Distance != appliedDistance) SetDistance(Parameters.Distance);
    }

    protected override void OnDestroyed()
    {
        // The bend belongs to this scene: the menus and the garage after it are drawn straight.
        if (!_instance.Is(this) && _instance.Value != null) return;
        _instance.Clear(this);
        ShaderGlobals.SetVector(WorldBend.OffsetName, Vector4.Zero);
        ShaderGlobals.SetFloat(WorldBend.DistanceName, 0f);
    }

    /// <summary>Writes <paramref name="value"/> as "_QOffset" of every collected material and of the shared parameters.</summary>
    public void SetCurve(Vector4 value)
    {
        ShaderGlobals.SetVector(WorldBend.OffsetName, value);
        for (int i = 0; i < materials.Count; i++) materials[i].SetVector(WorldBend.OffsetName, value);
    }

    /// <summary>Writes <paramref name="value"/> as "_Dist" of every collected material and of the shared parameters.</summary>
    public void SetDistance(float value)
    {
        appliedDistance = value;
        ShaderGlobals.SetFloat(WorldBend.DistanceName, value);
        for (int i = 0; i < materials.Count; i++) materials[i].SetFloat(WorldBend.DistanceName, value);
    }

    /// <summary>A uniform random sideways bend between the limits.</summary>
    public float GetHorizontalCurve() =>
        Parameters.MinHorizontal + (Parameters.MaxHorizontal - Parameters.MinHorizontal) * (float)_rand.NextDouble();

    /// <summary>Steps the target by half a limit either way, kept within the limits.</summary>
    void ChooseNextCurve()
    {
        var p = Parameters;
        if (_rand.NextDouble() > 0.5) nextHorizontalCurve = MathF.Min(nextHorizontalCurve + p.MaxHorizontal * 0.5f, p.MaxHorizontal);
        else nextHorizontalCurve = MathF.Max(nextHorizontalCurve + p.MinHorizontal * 0.5f, p.MinHorizontal);
        horizontalStartPosition = nextHorizontalCurve < offset.X ? -1f : 1f;
    }

    void CollectMaterials()
    {
        materials.Clear();
        var renderers = SceneObject.FindAll<MeshRenderer>(includeInactive: true);
        for (int i = 0; i < renderers.Count; i++)
        {
            var material = renderers[i].SharedMaterial;
            if (material != null && IsBending(material.Shader) && !materials.Contains(material)) materials.Add(material);
        }
    }

    static bool IsBending(string shader) => Array.IndexOf(BendingShaders, shader) >= 0;
}
