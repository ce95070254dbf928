namespace FourLanes.Game.Traffic;

// The encounter modes' steps besides the pursuit: the flying boss, the thief truck that joins the
// pursuit, and the gold run.
public sealed partial class MobManager
{
    /// <summary>The plane or the helicopter, once per boss; not built yet, so nothing comes.</summary>
    public void GenerateSuperBoss()
    {
    }

    /// <summary>The thief truck bursts in 40 units behind the car on lane 1, once per boss cycle.</summary>
    public void GenerateThiefTruck()
    {
        if (_bossSpawned) return;
        var player = PlayerManager.instance?.player;
        if (player == null) return;
        var p = player.Transform.Position;
        var at = new Vector3(CarMovement.TrackToX(ThiefTruckLane), p.Y, p.Z - ThiefTruckBehind);
        if (thiefTruckPrefab != null) SceneObject.Instantiate(thiefTruckPrefab, at, Quaternion.Identity);
        Burst(at + new Vector3(0f, 0f, ThiefTruckBlastAhead));
        _bossSpawned = true;
    }

    const int ThiefTruckLane = 1;
    const float ThiefTruckBehind = 40f, ThiefTruckBlastAhead = 10f;

    /// <summary>An explosion from the scene's pool; none while the scene has no pool.</summary>
    static void Burst(Vector3 at)
    {
    }
}
