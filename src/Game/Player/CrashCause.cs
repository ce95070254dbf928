namespace FourLanes.Game.Player;

/// <summary>What last hurt the car, so a crash can be put down to it (the balance report counts them).</summary>
public enum CrashCause
{
    /// <summary>Nothing hit it yet (or a way to the wreck that is not a hit, such as a button).</summary>
    None,
    Rear,
    Side,
    HeadOn,
    /// <summary>What falls or flies at it from the air.</summary>
    Missile,
    /// <summary>A red, spiked or explosive chest on the road.</summary>
    Chest,
}
