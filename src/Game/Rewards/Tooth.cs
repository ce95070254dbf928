namespace FourLanes.Game.Rewards;

/// <summary>The tooth ornament: the tooth bobs on its coil spring above the bonnet.</summary>
public sealed class Tooth : Behaviour
{
    public Transform? SpringEnd;
    public Transform? Base;
    public Transform? Spring;
    public Vector3 StartPosition;

    protected override void OnCreated()
    {
        if (SpringEnd != null) StartPosition = SpringEnd.LocalPosition;
    }

    /// <summary>Where the tooth sits, in the ornament's frame, at game time <paramref name="t"/> seconds.</summary>
    public static Vector3 SpringEndAt(float t) =>
        -Vector3.UnitZ * 0.3f
        + Vector3.UnitY * (0.1f * (MathF.Sin(t * 3.14f * 5f) - 0.3f))
        + Vector3.UnitX * (0.05f * MathF.Sin(t * 3.14f * 7f))
        + Vector3.UnitZ * (0.5f * (MathF.Sin(t * 1.14f) * MathF.Sin(t * 1.44f) + 0.4f));

    protected override void OnFrame()
    {
        if (SpringEnd == null) return;
        SpringEnd.LocalPosition = SpringEndAt(Clock.GameTime);
        var up = Transform.Right;
        if (Base != null) SpringEnd.LookAt(Base.Position + Vector3.UnitY * 0.05f, up);
        Spring?.LookAt(SpringEnd.Position, up);
    }
}
