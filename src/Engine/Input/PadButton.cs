namespace FourLanes.Engine.Input;

/// <summary>
/// The buttons of a gamepad, named by position as on the common layout (A is the lower face
/// button, B the right one). The four stick directions are buttons too: the input state derives
/// them from the left stick.
/// </summary>
public enum PadButton
{
    None,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    A, B, X, Y,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Back, Start,
    StickLeft, StickRight, StickUp, StickDown,
    Count,
}
