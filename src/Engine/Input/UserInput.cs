/*
 * Forwards input queries from game code to the input state of the current runtime, so callers need
 * no reference to a runtime and no input state is kept here.
 */
using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Input;

/// <summary>The current runtime's input, for game code.</summary>
public static class UserInput
{
    /// <summary>
    /// Looked up on each call and not cached, so the answers follow Runtime.Current when it
    /// changes.
    /// </summary>
    static InputState S => Runtime.Current.Input;

    public static int TouchCount => S.TouchCount;
    public static Touch GetTouch(int index) => S.GetTouch(index);
    public static bool IsKeyHeld(Key key) => S.IsKeyHeld(key);
    public static bool WasKeyPressed(Key key) => S.WasKeyPressed(key);
    public static bool WasKeyReleased(Key key) => S.WasKeyReleased(key);
    public static bool HasFocus => S.HasFocus;
    public static bool PadConnected => S.PadConnected;
    public static bool PadRemoved => S.PadRemoved;
    public static bool IsPadHeld(PadButton button) => S.IsPadHeld(button);
    public static bool WasPadPressed(PadButton button) => S.WasPadPressed(button);
    public static bool WasPadReleased(PadButton button) => S.WasPadReleased(button);
}
