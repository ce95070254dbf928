using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Util.Stuff;

/// <summary>
/// Developer aid: a line with an arrowhead between two objects. The lines go to <see cref="Sink"/>,
/// which a developer view may set; with no view attached nothing is drawn.
/// </summary>
public static class DebugDraw
{
    public delegate void LineSink(Vector3 from, Vector3 to, Color color);

    public static LineSink? Sink { get; set; }

    static DebugDraw()
    {
        ProcessState.Register(() => Sink = null);
    }

    public static void DrawConnection(SceneObject? Start, SceneObject? End, Color color)
    {
        var sink = Sink;
        if (sink == null || Start == null || End == null) return;
        var from = CentreOf(Start);
        var to = CentreOf(End);
        sink(from, to, color);
        var along = to - from;
        float length = along.Length();
        if (length < 1e-5f) return;
        var dir = along / length;
        var side = Vector3.Cross(dir, Vector3.UnitY);
        if (side.LengthSquared() < 1e-6f) side = Vector3.UnitX;
        side = Vector3.Normalize(side);
        float head = MathF.Min(1f, length * 0.2f);
        var back = to - dir * head;
        sink(to, back + side * head * 0.5f, color);
        sink(to, back - side * head * 0.5f, color);
    }

    static Vector3 CentreOf(SceneObject obj)
    {
        var renderer = obj.GetComponent<MeshRenderer>();
        return renderer != null && renderer.Mesh != null ? renderer.WorldBounds.Center : obj.Transform.Position;
    }
}
