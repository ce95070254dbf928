namespace FourLanes.Game.Scenes.Dev;

/// <summary>Sways the demo's world bend slowly left and right so the straight road seems to wind.</summary>
public sealed class DemoBend : Behaviour
{
    public float Sideways = 24f;
    public float Vertical = -6f;
    public float Distance = 200f;
    public float Period = 20f;

    protected override void OnFrame()
    {
        float phase = Clock.GameTime * MathF.PI * 2f / Period;
        ShaderGlobals.SetVector(WorldBend.OffsetName, new Vector4(MathF.Sin(phase) * Sideways, Vertical, 0, 0));
        ShaderGlobals.SetFloat(WorldBend.DistanceName, Distance);
    }
}
