namespace FourLanes.Game.World;

/// <summary>Bends the world's look. Only the curve speed that the run sets exists yet.</summary>
public sealed class CurvatureManager : Behaviour
{
    public sealed class CurveParameters
    {
        public float ChangeCurveSpeed = 3f;
    }

    static CurvatureManager? _instance;
    public static CurvatureManager? instance => _instance;

    public CurveParameters Parameters = new();

    protected override void OnCreated() => _instance = this;
}
