using System.Numerics;
using FourLanes.Engine.Input;
using Raylib_cs;

namespace FourLanes.Desktop.Input;

/// <summary>
/// Feeds the window's mouse and keyboard into the engine once per frame: the left mouse button
/// is finger 0, at window pixels turned to a bottom-left origin. Losing focus lets go of
/// everything, so no key stays stuck down.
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
    }
}
