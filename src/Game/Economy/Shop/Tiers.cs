/*
 * Fixed price table for the store, looked up by tier number.
 */
namespace FourLanes.Game.Economy.Shop;

/// <summary>The store's price tiers: tier number to its dollar and euro price.</summary>
public static class Tiers
{
    /// <summary>
    /// Tier numbers have gaps, so indexing a missing one such as 11 throws. Up to tier 48 the
    /// dollar price is the tier minus 0.01; above that it isn't (52 costs 59.99), so prices can't
    /// be computed from the number.
    /// </summary>
    public static readonly Dictionary<int, DolarEuro> fromIOS = new()
    {
        [1] = new(0.99, 0.79),
        [2] = new(1.99, 1.59),
        [3] = new(2.99, 2.39),
        [4] = new(3.99, 2.99),
        [5] = new(4.99, 3.99),
        [6] = new(5.99, 4.99),
        [7] = new(6.99, 5.49),
        [8] = new(7.99, 5.99),
        [9] = new(8.99, 6.99),
        [10] = new(9.99, 7.99),
        [12] = new(11.99, 9.99),
        [14] = new(13.99, 9.99),
        [13] = new(12.99, 10.49),
        [18] = new(17.99, 14.49),
        [20] = new(19.99, 15.99),
        [22] = new(21.99, 17.99),
        [29] = new(28.99, 22.99),
        [52] = new(59.99, 44.99),
        [48] = new(47.99, 37.99),
        [59] = new(94.99, 74.99),
        [60] = new(99.99, 79.99),
    };
}
