namespace FourLanes.Game.Traffic;

/// <summary>Flashes a police car's roof lights: the red and the blue half light up in turn.</summary>
public sealed class PoliceLightBar : Behaviour
{
    /// <summary>The light bar's renderer, and its look with the red or the blue half lit.</summary>
    public MeshRenderer? lights;
    public Mesh? redLit;
    public Mesh? blueLit;
    /// <summary>Seconds each half stays lit.</summary>
    public float interval = 0.25f;

    protected override void OnFrame()
    {
        if (lights == null || interval <= 0f) return;
        bool red = ((long)(Clock.GameTime / interval) & 1) == 0;
        var mesh = red ? redLit : blueLit;
        if (mesh != null && !ReferenceEquals(lights.Mesh, mesh)) lights.Mesh = mesh;
    }
}
