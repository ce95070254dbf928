namespace FourLanes.Game.Scenes.Dev;

/// <summary>
/// Swings its object to and fro about the vertical axis around a resting yaw, so a look shows
/// its sides without sweeping into its neighbours. Development scenes only.
/// </summary>
public sealed class Turntable : Behaviour
{
    /// <summary>Resting yaw in degrees.</summary>
    public float Yaw = 35f;
    /// <summary>Half the swing in degrees.</summary>
    public float Swing = 30f;
    /// <summary>Swings per second.</summary>
    public float Rate = 0.08f;
    /// <summary>Phase in turns, so neighbours do not move in step.</summary>
    public float Phase;

    protected override void OnFrame()
    {
        float angle = Yaw + Swing * MathF.Sin((Clock.GameTime * Rate + Phase) * MathF.Tau);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
    }
}
