namespace FourLanes.Game.State;

/// <summary>What a gold purchase sells. The value names are part of stored keys.</summary>
public enum itemTypes
{
    Carpaint = 0,
    Neon = 1,
    FrontSpoiler = 2,
    RearSpoiler = 3,
    Spoiler = 4,
    Rims = 5,
    Car = 6,
    Ability = 7,
    Nitro = 8,
    Health = 9,
    TimeShift = 10,
}
