using FourLanes.Engine.Physics;

namespace FourLanes.Game.World;

/// <summary>
/// The pool of one segment template. The segment placed in the scene is its first member; the
/// pool clones a member on the road only when none is waiting, and never shrinks.
/// </summary>
public sealed class PartContainer
{
    /// <summary>Members waiting, inactive.</summary>
    public List<SceneObject> partsDischarged = new();
    /// <summary>Members on the road.</summary>
    public List<SceneObject> partsInUse = new();
    public int id;

    public PartContainer(SceneObject part)
    {
        var parametrs = part.GetComponent<PartParametrs>()
                        ?? throw new ArgumentException(part.Name + " is not a road segment.", nameof(part));
        id = parametrs.id;
        AddToContainer(part);
        PhysicsQuery.Prepare(part);
    }

    public bool free => partsDischarged.Count > 0;

    /// <summary>Adds a member to the waiting ones.</summary>
    public void AddToContainer(SceneObject part)
    {
        partsDischarged.Add(part);
        part.SetActive(false);
    }

    /// <summary>
    /// A member for the road, placed at <paramref name="position"/>: the first waiting one, else a
    /// clone of the first one on the road. Valid until it is discharged.
    /// </summary>
    public SceneObject GetFree(Vector3 position, bool active)
    {
        SceneObject part;
        if (partsDischarged.Count > 0)
        {
            part = partsDischarged[0];
            partsDischarged.RemoveAt(0);
        }
        else part = MakeMember(partsInUse[0]);
        partsInUse.Add(part);
        part.Transform.Position = position;
        part.SetActive(active);
        part.Transform.SetParent(null);
        return part;
    }

    /// <summary>Makes waiting members until the pool holds <paramref name="count"/>, so the road never has to clone one in play.</summary>
    public void Reserve(int count)
    {
        while (partsDischarged.Count + partsInUse.Count < count)
        {
            var source = partsInUse.Count > 0 ? partsInUse[0] : partsDischarged[0];
            partsDischarged.Add(MakeMember(source));
        }
    }

    SceneObject MakeMember(SceneObject source)
    {
        var part = SceneObject.Instantiate(source);
        // Out of the world until it is placed, so its colliders do not sweep across the road.
        part.SetActive(false);
        StripRoadContents(part);
        var parametrs = part.GetComponent<PartParametrs>();
        if (parametrs != null) parametrs.id = id;
        PhysicsQuery.Prepare(part);
        return part;
    }

    /// <summary>
    /// A clone copies what lay on the segment it was made from: its chest preset and chests, which no
    /// pool owns and nothing would ever take back. The clone starts bare, like a pooled segment.
    /// </summary>
    static void StripRoadContents(SceneObject part)
    {
        foreach (var preset in part.GetComponentsInChildren<ChestsPreset>(includeInactive: true))
            SceneObject.DestroyNow(preset.SceneObject);
        foreach (var chest in part.GetComponentsInChildren<ChestBehaviour>(includeInactive: true))
            SceneObject.DestroyNow(chest.SceneObject);
    }

    /// <summary>Takes a member off the road.</summary>
    public void Discharge(SceneObject part)
    {
        partsInUse.Remove(part);
        partsDischarged.Add(part);
        part.SetActive(false);
    }
}
