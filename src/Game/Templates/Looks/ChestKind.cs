namespace FourLanes.Game.Templates.Looks;

/// <summary>The chest looks, numbered as the game numbers its chest kinds.</summary>
public enum ChestKind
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
