using System.Numerics;
using FourLanes.Engine.Input;
using Raylib_cs;

namespace FourLanes.Desktop.Input;

/// <summary>
/// Feeds the window's mouse, keyboard and gamepad into the engine once per polled frame: the
/// left mouse button is finger 0, at window pixels turned to a bottom-left origin; the pad is the
/// first one plugged in, checked every frame so it can come and go while playing. Losing focus
/// lets go of everything, so no key stays stuck down.
/// </summary>
internal static class RaylibInput
{
    public static void Feed(InputState input)
    {
        bool focused = Raylib.IsWindowFocused();
        if (!focused && input.HasFocus) input.Clear();
        input.HasFocus = focused;
        if (!focused) return;

        var mouse = Raylib.GetMousePosition();
        int height = Raylib.GetScreenHeight();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.SetFinger(0, down, new Vector2(mouse.X, height - mouse.Y));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left) && !Raylib.IsMouseButtonDown(MouseButton.Left))
            input.SetFinger(0, false, new Vector2(mouse.X, height - mouse.Y));

        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            var (key, code) = pairs[i];
            // A press and release inside one frame still counts: the input state latches the press.
            if (Raylib.IsKeyPressed(code)) input.SetKey(key, true);
            input.SetKey(key, Raylib.IsKeyDown(code));
        }
        FeedPad(input);
    }

    static void FeedPad(InputState input)
    {
        int pad = -1;
        for (int i = 0; i < PadMap.Slots && pad < 0; i++)
            if (Raylib.IsGamepadAvailable(i)) pad = i;
        input.SetPadConnected(pad >= 0);
        if (pad < 0) return;
        var pairs = PadMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            var (button, code) = pairs[i];
            if (Raylib.IsGamepadButtonPressed(pad, code)) input.SetPadButton(button, true);
            input.SetPadButton(button, Raylib.IsGamepadButtonDown(pad, code));
        }
        // Raylib's y grows downwards; the engine's stick is y up.
        input.SetPadStick(new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY)));
    }
}
