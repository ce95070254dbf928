/*
 * Keys the collection's by-group lists: ByType makes an empty list for each value here, so a
 * plate's constructor finds its group's list ready.
 */
namespace FourLanes.Game.Rewards;

/// <summary>Plate groups; several plates may share one.</summary>
public enum LicensePlateEnum
{
    NONE = 0,
    ROCKY = 1,
    KESTOR = 2,
    OMERTA = 3,
    LIMO = 4,
    RHINOCER = 5,
    RASTY = 6,
    EXTERMO = 7,
    ASTON_VOLDEN = 8,
    BK_LIKE = 9,
    QV_LIKE = 10,
    DEFEAT_AIR_PLANE = 11,
    SWAG = 12,
    ONE_STAR = 13,
    TWO_STAR = 14,
    THREE_STAR = 15,
    FORTH_STAR = 16,
    FIVE_STAR = 17,
    SIX_STAR = 18,
    SHOP = 19,
}
