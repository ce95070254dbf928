namespace FourLanes.Game.Player;

/// <summary>A loose part that leaves its parent and is pulled towards an anchor object.</summary>
public sealed class spring : Behaviour
{
    public SceneObject? atach;
    [NonSerialized] PhysicsBody? body;

    protected override void OnFirstFrame()
    {
        Transform.SetParent(null, keepWorld: true);
        body = GetComponent<PhysicsBody>();
    }

    protected override void OnFrame()
    {
        if (atach == null || body == null) return;
        var to = atach.Transform.Position - Transform.Position;
        float distance = to.Length();
        if (distance < 1e-4f) return;
        body.AddForce(to / distance * (1000f / distance), ForceMode.Acceleration);
    }
}
