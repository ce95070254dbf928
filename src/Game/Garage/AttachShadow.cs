namespace FourLanes.Game.Garage;

/// <summary>The car's blob shadow: a plane kept at a fixed height on the road, flat and turning only with the car's heading.</summary>
public sealed class AttachShadow : Behaviour
{
    public SceneObject? shadow;
    public float shadowScale = 5f;
    public float shadowY = 0.05f;
    Vector3 _shadowLocalPosition;

    protected override void OnCreated()
    {
        if (shadow != null) _shadowLocalPosition = shadow.Transform.LocalPosition;
    }

    protected override void OnLateFrame()
    {
        if (shadow == null) return;
        FlatPlanes.Lay(Transform, shadow.Transform, new Vector3(_shadowLocalPosition.X, 0f, _shadowLocalPosition.Z), shadowY, shadowScale);
    }
}
