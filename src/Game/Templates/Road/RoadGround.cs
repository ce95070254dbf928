namespace FourLanes.Game.Templates.Road;

/// <summary>
/// The surface the car drives on: one unbroken, frictionless box under the whole run. Boxes laid
/// end to end catch a resting car on their joins, so the segments carry no floor of their own.
/// </summary>
public static class RoadGround
{
    /// <summary>Far enough for any run: hours of driving at top speed.</summary>
    public const float Length = 4_000_000f;

    public static SceneObject Place()
    {
        var ground = SceneObject.CreateInactive("RoadGround");
        ground.Layer = GameLayers.Road;
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(RoadSegments.DrivableHalfWidth * 2f, 1f, Length);
        box.Center = new Vector3(0f, -0.5f, Length * 0.5f - 1000f);
        box.Material = PhysicsMaterial.Frictionless;
        ground.SetActive(true);
        return ground;
    }
}
