namespace FourLanes.Game.Scenes.Dev;

/// <summary>Drives the demo's vehicles along their lanes and wraps them around the stretch of road.</summary>
public sealed class DemoTraffic : Behaviour
{
    public Transform[] Vehicles = Array.Empty<Transform>();
    /// <summary>Speed along +z of each vehicle, in units per second (negative for oncoming lanes).</summary>
    public float[] Speeds = Array.Empty<float>();
    public float StartZ;
    public float Length = 500f;

    protected override void OnFrame()
    {
        float dt = Clock.FrameTime;
        float end = StartZ + Length;
        for (int i = 0; i < Vehicles.Length; i++)
        {
            var t = Vehicles[i];
            var p = t.Position;
            p.Z += Speeds[i] * dt;
            if (p.Z > end) p.Z -= Length;
            else if (p.Z < StartZ) p.Z += Length;
            t.Position = p;
        }
    }
}
