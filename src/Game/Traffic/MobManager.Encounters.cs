namespace FourLanes.Game.Traffic;

// The thief truck's step (the pursuit, the gold run and the flying bosses have their own files).
public sealed partial class MobManager
{
    /// <summary>
    /// The thief truck bursts in 40 units behind the car on lane 1, with an explosion just ahead
    /// of it, once per boss cycle.
    /// </summary>
    public void GenerateThiefTruck()
    {
        if (_bossSpawned) return;
        var player = PlayerManager.instance?.player;
        if (player == null) return;
        var p = player.Transform.Position;
        var at = new Vector3(CarMovement.TrackToX(ThiefTruckLane), p.Y, p.Z - ThiefTruckBehind);
        if (thiefTruckPrefab != null) SceneObject.Instantiate(thiefTruckPrefab, at, Quaternion.Identity);
        ExplotionManager.instance?.MissileExplotionInitiation(at + new Vector3(0f, 0f, ThiefTruckBlastAhead));
        _bossSpawned = true;
    }

    const int ThiefTruckLane = 1;
    const float ThiefTruckBehind = 40f, ThiefTruckBlastAhead = 10f;
}
