using FourLanes.Engine.Input;
using Raylib_cs;

namespace FourLanes.Desktop.Input;

/// <summary>Raylib's gamepad buttons for the engine's (raylib names them by position: right face down is A).</summary>
internal static class PadMap
{
    public static readonly (PadButton Pad, GamepadButton Raylib)[] Pairs =
    {
        (PadButton.DPadUp, GamepadButton.LeftFaceUp), (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft), (PadButton.DPadRight, GamepadButton.LeftFaceRight),
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft), (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.Back, GamepadButton.MiddleLeft), (PadButton.Start, GamepadButton.MiddleRight),
    };

    /// <summary>Raylib's gamepad slots: the first one in use is the player's pad.</summary>
    public const int Slots = 4;
}
