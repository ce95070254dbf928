namespace FourLanes.Game.Traffic;

/// <summary>What the traffic generator produces; the numbers are scene data.</summary>
public enum GenerationMode
{
    DroppingTrucks = 0,
    NormalTrucks = 1,
    NormalTrucksFreeLane = 2,
    BossTruck = 3,
    GoldTruck = 4,
    Plane = 5,
    Nothing = 6,
    Crates = 7,
    Chopper = 8,
    PolicePatrol = 9,
    Pursuit = 10,
    ThiefTruck = 11,
    GoldRun = 12,
}
