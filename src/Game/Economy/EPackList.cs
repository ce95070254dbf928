/*
 * Numbers the pack slots from 1, so the default 0 names none.
 */
namespace FourLanes.Game.Economy;

/// <summary>Pack slots.</summary>
public enum EPackList
{
    EPack1 = 1,
    EPack2 = 2,
    EPack3 = 3,
    EPack4 = 4,
    EPack5 = 5,
    EPack6 = 6,
    EPack7 = 7,
}
