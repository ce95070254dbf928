namespace FourLanes.Game.DevTools;

/// <summary>
/// What a driver sees of the road ahead: for each lane, how far the nearest vehicle is and how
/// soon the car would reach it. Looks along each lane with a ray, as an eye would.
/// </summary>
public sealed class RoadSight
{
    public const int Lanes = 4;
    public const float Range = 140f;
    const float EyeHeight = 0.9f;

    public readonly float[] Distance = new float[Lanes];
    public readonly float[] TimeToReach = new float[Lanes];
    public readonly bool[] SideBlocked = new bool[Lanes];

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
            // Something beside the car in that lane, from a length behind to a length ahead.
            var behind = new Vector3(x, EyeHeight, position.Z - 9f);
            SideBlocked[lane] = PhysicsQuery.Raycast(behind, Vector3.UnitZ, 15f, 1 << GameLayers.Traffic, out _);
        }
    }
}
