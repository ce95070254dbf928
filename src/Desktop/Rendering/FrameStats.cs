namespace FourLanes.Desktop.Rendering;

/// <summary>What the last frame cost the GPU side, for the benchmark and diagnostics.</summary>
public sealed class FrameStats
{
    public int DrawCalls;
    public int InstancedCalls;
    public int MeshesDrawn;
    public int MeshesCulled;
    public int Quads;

    public void Reset()
    {
        DrawCalls = 0;
        InstancedCalls = 0;
        MeshesDrawn = 0;
        MeshesCulled = 0;
        Quads = 0;
    }
}
