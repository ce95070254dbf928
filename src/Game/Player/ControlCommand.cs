namespace FourLanes.Game.Player;

/// <summary>What the player asks for with a key or a pad button, on the road or in a window.</summary>
public enum ControlCommand
{
    LaneLeft,
    LaneRight,
    TurboOn,
    TurboOff,
    /// <summary>As the BOOST button: starts the turbo, or ends a running one.</summary>
    TurboToggle,
    Repair,
    /// <summary>As the SHIELD button: raises a shield.</summary>
    Shield,
    Pause,
    FocusPrevious,
    FocusNext,
    Press,
    Back,
}
