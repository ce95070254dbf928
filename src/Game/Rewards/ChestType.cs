namespace FourLanes.Game.Rewards;

/// <summary>The kinds of chest. The numbers are part of the scene data that names them.</summary>
public enum ChestType
{
    explosive = 0,
    health = 1,
    boost = 2,
    damage = 3,
    gold = 4,
    damage_air = 5,
    damage_crane = 6,
    MB = 7,
    drum = 8,
}
