namespace FourLanes.Game.Traffic;

/// <summary>One pooled vehicle part: a copy of a template made when the pool is filled.</summary>
public sealed class Mob
{
    public readonly SceneObject GFX;
    /// <summary>For a tractor, where its trailer hangs along its forward axis; 0 otherwise.</summary>
    public readonly float zOffset;
    /// <summary>The part's mover; null for trailers and police cars.</summary>
    public readonly MoveItForward? mover;
    /// <summary>The police car's driver; null for trucks and trailers.</summary>
    public readonly PoliceMovement? policeMovement;

    public Mob(SceneObject template, float zOffset)
    {
        GFX = SceneObject.Instantiate(template);
        GFX.Name = template.Name;
        this.zOffset = zOffset;
        mover = GFX.GetComponent<MoveItForward>();
        policeMovement = GFX.GetComponent<PoliceMovement>();
    }

    public Transform Transform => GFX.Transform;
    public Vector3 position => GFX.Transform.Position;
    public Quaternion rotation => GFX.Transform.Rotation;
    public Vector3 localScale => GFX.Transform.LocalScale;

    public void SetActive(bool active) => GFX.SetActive(active);
}
