namespace FourLanes.Game.DevTools;

/// <summary>
/// What a driver sees of the road ahead: for each lane, how far the nearest vehicle or harmful
/// chest is and how soon the car would reach it. Looks along each lane with a ray, as an eye would.
/// </summary>
public sealed class RoadSight
{
    public const int Lanes = 4;
    public const float Range = 140f;
    const float EyeHeight = 0.9f;

    public readonly float[] Distance = new float[Lanes];
    public readonly float[] TimeToReach = new float[Lanes];
    public readonly bool[] SideBlocked = new bool[Lanes];
    /// <summary>How far ahead the nearest boost chest lies in each lane.</summary>
    public readonly float[] BoostAhead = new float[Lanes];
    readonly List<RaycastHit> chests = new(16);

    /// <summary>Looks ahead from a car at <paramref name="position"/> moving at <paramref name="speed"/> units a second.</summary>
    public void Look(Vector3 position, float speed)
    {
        for (int lane = 0; lane < Lanes; lane++)
        {
            float x = CarMovement.TrackToX(lane);
            var from = new Vector3(x, EyeHeight, position.Z + 2.6f);
            if (PhysicsQuery.Raycast(from, Vector3.UnitZ, Range, 1 << GameLayers.Traffic, out var hit))
            {
                float otherSpeed = hit.Body?.Velocity.Z ?? 0f;
                float closing = speed - otherSpeed;
                Distance[lane] = hit.Distance;
                TimeToReach[lane] = closing > 0.1f ? hit.Distance / closing : float.PositiveInfinity;
            }
            else
            {
                Distance[lane] = Range;
                TimeToReach[lane] = float.PositiveInfinity;
            }
            float chest = NearestChests(from, out BoostAhead[lane]);
            if (chest < Distance[lane])
            {
                Distance[lane] = chest;
                TimeToReach[lane] = speed > 0.1f ? chest / speed : float.PositiveInfinity;
            }
            // Something beside the car in that lane, from a length behind to a length ahead.
            var behind = new Vector3(x, EyeHeight, position.Z - 9f);
            SideBlocked[lane] = PhysicsQuery.Raycast(behind, Vector3.UnitZ, 15f, 1 << GameLayers.Traffic, out _);
        }
    }

    /// <summary>Half the car's width: a chest lying off a lane's centre still hits a car whose side it reaches.</summary>
    const float CarHalfWidth = 1.05f;

    /// <summary>
    /// How far ahead the nearest chest that hurts lies across the car's width in the lane the ray
    /// from <paramref name="from"/> runs along (chests barely move), and the nearest boost chest.
    /// </summary>
    float NearestChests(Vector3 from, out float boost)
    {
        float nearest = float.PositiveInfinity;
        boost = float.PositiveInfinity;
        for (int ray = -1; ray <= 1; ray++)
        {
            PhysicsQuery.RaycastAll(from + new Vector3(ray * CarHalfWidth, -0.4f, 0f), Vector3.UnitZ, Range, 1 << GameLayers.PowerUp, chests, includeTriggers: true);
            for (int i = 0; i < chests.Count; i++)
            {
                var hit = chests[i];
                var chest = (hit.Body?.SceneObject ?? hit.Collider.SceneObject).GetComponent<ChestBehaviour>();
                if (chest == null) continue;
                if (Hurts(chest.chestType)) nearest = MathF.Min(nearest, hit.Distance);
                else if (ray == 0 && chest.chestType == ChestType.boost) boost = MathF.Min(boost, hit.Distance);
            }
        }
        return nearest;
    }

    static bool Hurts(ChestType type) => type is ChestType.damage or ChestType.damage_air or ChestType.damage_crane or ChestType.drum or ChestType.explosive;
}
