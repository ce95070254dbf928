namespace FourLanes.Game.Player;

/// <summary>Puts the body's centre of mass at the mean of reference points, moved along the car's forward axis.</summary>
public sealed class CarCenterOfMass : Behaviour
{
    public List<Transform> points = new();
    public float centerOffset;

    protected override void OnFirstFrame()
    {
        var body = GetComponent<PhysicsBody>();
        if (body == null || points.Count == 0) return;
        var mean = Vector3.Zero;
        foreach (var p in points) mean += p.Position;
        mean /= points.Count;
        mean += Transform.Forward * centerOffset;
        body.CenterOfMass = Transform.InverseTransformPoint(mean);
    }
}
