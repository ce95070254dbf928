namespace FourLanes.Game.World;

/// <summary>
/// Bends objects on the CPU for what is drawn without a bending shader: each object of
/// <see cref="kurvedObjects"/> is placed at this object's pose moved by the current bend × b²,
/// with b = <see cref="_meshScale"/> × (this z − the main camera's z), and turned along the curve.
/// With <see cref="dist"/> equal to the bend depth the move equals the shaders' own.
/// </summary>
public sealed class Kurvature : Behaviour
{
    /// <summary>The objects placed; usually children drawn with a shader that does not bend.</summary>
    public List<Transform> kurvedObjects = new();
    /// <summary>The depth at which the whole bend applies; tuned per scene to match the shaders.</summary>
    public float dist = 200f;
    public float meshScale = 0.01f;
    /// <summary>The working scale, meshScale / (dist / 100), set on the first frame.</summary>
    public float _meshScale = 0.01f;
    /// <summary>Also turn the objects along the curve.</summary>
    public bool rotation = true;

    protected override void OnFirstFrame()
    {
        _meshScale = meshScale / (dist / 100f);
        Kurve();
    }

    protected override void OnFrame() => Kurve();

    /// <summary>Places and turns the objects for the current bend; without a main camera they sit unbent.</summary>
    public void Kurve()
    {
        var curvature = CurvatureManager.instance;
        var bend = curvature != null ? curvature.offset : Vector4.Zero;
        var camera = Camera.Main;
        float b = camera == null ? 0f : _meshScale * (Transform.Position.Z - camera.Transform.Position.Z);
        var position = Transform.Position + new Vector3(bend.X, bend.Y, bend.Z) * (b * b);
        var turn = rotation ? Rotations.Euler(Transform.EulerAngles + new Vector3(bend.Y, bend.X, 0f) * (b * 0.5f)) : Quaternion.Identity;
        for (int i = 0; i < kurvedObjects.Count; i++)
        {
            var placed = kurvedObjects[i];
            if (placed == null) continue;
            placed.Position = position;
            if (rotation) placed.Rotation = turn;
        }
    }
}
