namespace FourLanes.Game.Traffic;

// The flying bosses: one at a time, created behind the player's car; they fly in by themselves.
public sealed partial class MobManager
{
    /// <summary>Where a flying boss is created: on the road's centre line, this far behind the car.</summary>
    public const float BossSpawnBehind = 100f;

    /// <summary>Creates the plane in <c>Plane</c> mode, the helicopter in <c>Chopper</c> mode; the caller marks the boss spawned.</summary>
    public void GenerateSuperBoss()
    {
        var player = PlayerManager.instance?.player;
        if (player == null) return;
        var template = _mode == GenerationMode.Plane
            ? (planes.Length > 0 ? planes[0].planePrefab : null)
            : chopperPrefab;
        if (template == null)
        {
            Log.Error("No template for the " + _mode + " boss");
            return;
        }
        var at = new Vector3(0f, 0f, player.Transform.Position.Z - BossSpawnBehind);
        SceneObject.Instantiate(template, at, Quaternion.Identity);
    }
}
