namespace FourLanes.Game.Traffic;

public sealed partial class MobManager
{
    static readonly Quaternion Oncoming = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>
    /// Spawns a truck, or a tractor with an ordinary or a dropping trailer, on <paramref name="track"/>.
    /// With an empty pool nothing spawns and the lane tries again on the next frame.
    /// </summary>
    public void AddTruck(int track, bool trailer, bool dropping, float generationOffsetMultipler)
    {
        var manager = PlayerManager.instance;
        var player = manager?.player;
        if (player == null || spareMobs.Count == 0) return;
        var pool = trailer ? semiTrucksContainer : trucksContainer;
        if (!pool.free) return;
        if (dropping && !droppingTrailersContainer.free) return;
        if (trailer && !dropping && !trailersContainer.free) return;
        var trailerPool = !trailer ? null : dropping ? droppingTrailersContainer : trailersContainer;

        var rotation = Transform.Rotation * LaneRotation(track);
        var spawn = new Vector3(CarMovement.TrackToX(track), 0f, player.Transform.Position.Z + spawnOffset);
        var mob = spareMobs.Pop();
        var truck = pool.GetFree(false)!;
        Place(truck, spawn, rotation);
        Unfreeze(truck);
        truck.SetActive(true);
        mob.truck = truck;

        if (trailerPool != null)
        {
            var hitched = trailerPool.GetFree(false)!;
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            Place(hitched, spawn + forward * truck.zOffset, rotation);
            // Hitched while hidden, so its colliders join the tractor's body when it is shown.
            hitched.Transform.SetParent(truck.Transform, keepWorld: true);
            hitched.SetActive(true);
            if (dropping) mob.droppingTrailer = hitched;
            else mob.trailer = hitched;
        }

        float r = (float)_rand.NextDouble();
        _lastTruckTime[track] = Clock.GameTime;
        _truckInterval[track] = offsetBetweenSpawns * generationOffsetMultipler * 1.2f * floatGenerationOffsetMultipler
            * (0.75f + 0.5f * r) / (manager!.Speed * LaneMultipler(track));
        _mobs.Add(mob);
        mobCount++;
    }

    /// <summary>Spawns a patrol police car on <paramref name="track"/>; with an empty pool nothing spawns.</summary>
    public void AddPolice(int track, float generationOffsetMultipler)
    {
        var manager = PlayerManager.instance;
        var player = manager?.player;
        if (player == null || spareMobs.Count == 0 || !policeContainer.free) return;

        var rotation = Transform.Rotation * LaneRotation(track);
        var spawn = new Vector3(CarMovement.TrackToX(track), 0f, player.Transform.Position.Z + spawnOffset);
        var mob = spareMobs.Pop();
        var police = policeContainer.GetFree(false)!;
        Place(police, spawn, rotation);
        Unfreeze(police);
        police.SetActive(true);
        police.policeMovement?.ResetPacing(track);
        mob.police = police;

        float r = (float)_rand.NextDouble();
        _lastTruckTime[track] = Clock.GameTime;
        _truckInterval[track] = offsetBetweenSpawns * floatGenerationOffsetMultipler * generationOffsetMultipler
            * (0.75f + 0.5f * r) / (manager!.Speed * LaneMultipler(track));
        _mobs.Add(mob);
        mobCount++;
    }

    static Quaternion LaneRotation(int track) => track < 2 ? Oncoming : Quaternion.Identity;

    static void Place(Mob mob, Vector3 position, Quaternion rotation) =>
        mob.Transform.SetPositionAndRotation(position, rotation);

    // A pooled vehicle frozen at an earlier mode change drives at its new lane's speed again.
    static void Unfreeze(Mob mob)
    {
        if (mob.mover != null) mob.mover.freezeVelocity = false;
        if (mob.policeMovement != null) mob.policeMovement.freezeVelocity = false;
    }

    bool LaneDue(int lane) => Clock.GameTime > _truckInterval[lane] + _lastTruckTime[lane];

    float Draw() => (float)_rand.NextDouble();

    /// <summary>The oncoming lanes: with <paramref name="faster"/> the outer lane is dense and lane 1 sparse.</summary>
    public void GenerateSouthTrucks(bool faster)
    {
        if (!generationOn) return;
        if (LaneDue(0))
        {
            float r1 = Draw(), r2 = Draw();
            AddTruck(0, r1 < 0.5f, false, faster ? r2 / 3f + 0.2f : 1f);
        }
        if (LaneDue(1))
        {
            float r = Draw();
            AddTruck(1, r < 0.3f, false, faster ? 6.2f : 4.65f);
        }
    }

    /// <summary>The lanes in the player's direction; <paramref name="freeOneLane"/> leaves lane 3 empty.</summary>
    public void GenerateNorthTrucks(bool trailers, bool dropping, bool freeOneLane)
    {
        if (!generationOn) return;
        if (LaneDue(2))
        {
            if (dropping)
            {
                AddTruck(2, trailers, true, trailers ? 2f : 1f);
            }
            else
            {
                float r = Draw();
                AddTruck(2, r < 0.3f, false, r < 0.3f ? 2f : 1f);
            }
        }
        if (freeOneLane) return;
        if (LaneDue(3) && !dropping)
        {
            float r = Draw();
            AddTruck(3, r < 0.5f, false, r < 0.5f ? 2f : 1f);
        }
    }

    /// <summary>Patrol police cars on lanes 2 and 3.</summary>
    public void GenerateTestPolice()
    {
        if (!generationOn) return;
        if (LaneDue(2)) AddPolice(2, 1f);
        if (LaneDue(3)) AddPolice(3, 1f);
    }

    /// <summary>Rows of gold chests on the left verge and boost chests on the right, every 1.75 to 2.25 s.</summary>
    public void GenerateStationaryChests()
    {
        float now = Clock.GameTime;
        if (now <= _lastChest + _chestInterval) return;
        float r = Draw();
        int n = _rand.Next();
        if (r > 0.5f) AddStationaryChest(ChestType.gold, -1, n % (secondLevel ? 15 : 8));
        else AddStationaryChest(ChestType.boost, 1, n % (secondLevel ? 5 : 3));
        _lastChest = now;
        _chestInterval = 1.75f + 0.5f * Draw();
    }

    /// <summary>
    /// A row of <paramref name="count"/> − 1 chests beside the road at the spawn distance, on the left
    /// for a negative <paramref name="sideOfTheRoad"/>; an empty pool ends the row early.
    /// </summary>
    public void AddStationaryChest(ChestType type, int sideOfTheRoad, int count)
    {
        var chests = ChestManager.instance;
        var player = PlayerManager.instance?.player;
        if (chests == null || player == null) return;
        var pool = type == ChestType.gold ? chests.gold_Container : chests.boost_Container;
        float side = sideOfTheRoad < 0 ? -1f : 1f;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * MathF.PI / 180f);
        float z = player.Transform.Position.Z + spawnOffset;
        for (int i = 1; i < count; i++)
        {
            var chest = pool.GetFree();
            if (chest == null) return;
            PlaceStationaryChest(chest, new Vector3(side * 5.5f, 0.675f, z + spawnChestOffset * i), rotation);
        }
    }

    /// <summary>Puts a chest taken from its pool on the road, standing still, and shows it.</summary>
    static void PlaceStationaryChest(SceneObject chest, Vector3 position, Quaternion rotation)
    {
        chest.Transform.SetPositionAndRotation(position, rotation);
        var behaviour = chest.GetComponent<ChestBehaviour>();
        if (behaviour != null) behaviour.SetUpStacionary();
        else chest.SetActive(true);
    }
}
