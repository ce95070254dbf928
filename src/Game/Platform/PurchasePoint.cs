namespace FourLanes.Game.Platform;

/// <summary>The steps of a confirmed purchase, where a crash test may stop it.</summary>
public enum PurchasePoint
{
    /// <summary>Confirmed, nothing written yet.</summary>
    BeforeRecord = 0,
    /// <summary>The record is on disk; nothing paid yet.</summary>
    AfterRecord = 1,
    /// <summary>The payout and the paid mark are on disk.</summary>
    AfterPayout = 2,
}
