/*
 * Checks how InputState turns changes reported between frames into what a frame reads. Calls such
 * as SetFinger, SetKey and SetPadButton come first, and BeginFrame then makes them visible as
 * phases and as pressed, held or released. The tests drive the state directly, without a host, and
 * the pad tests pack each frame into a short text so that a whole sequence fits in one assert.
 */
using System.Numerics;
using FourLanes.Engine.Input;

namespace FourLanes.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void Finger_goes_through_began_stationary_moved_ended_then_disappears()
    {
        var input = new InputState();
        // Gets one entry for each frame that has a touch. Five frames run below and four phases
        // are expected, so the last frame must have none.
        var phases = new List<TouchPhase>();
        void Frame()
        {
            input.BeginFrame();
            if (input.TouchCount > 0) phases.Add(input.GetTouch(0).Phase);
        }

        input.SetFinger(0, true, new Vector2(10, 10)); Frame();
        // Nothing is reported before this frame, so the finger counts as still down and not
        // moving.
        Frame();
        input.SetFinger(0, true, new Vector2(30, 10)); Frame();
        input.SetFinger(0, false, new Vector2(30, 10)); Frame();
        Frame();

        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended }, phases);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void A_tap_between_two_frames_is_not_lost()
    {
        var input = new InputState();
        // Down and up both arrive before BeginFrame, so the touch is spread over two frames: Began
        // in this one, Ended in the next.
        input.SetFinger(0, true, new Vector2(5, 5));
        input.SetFinger(0, false, new Vector2(5, 5));
        input.SetKey(Key.Space, true);
        input.SetKey(Key.Space, false);
        input.BeginFrame();
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        Assert.True(input.WasKeyPressed(Key.Space));
        input.BeginFrame();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        Assert.False(input.WasKeyPressed(Key.Space));
    }

    [Fact]
    public void Key_held_pressed_and_released_edges()
    {
        var input = new InputState();
        input.SetKey(Key.Left, true);
        input.BeginFrame();
        Assert.True(input.WasKeyPressed(Key.Left));
        Assert.True(input.IsKeyHeld(Key.Left));
        input.BeginFrame();
        Assert.False(input.WasKeyPressed(Key.Left));
        Assert.True(input.IsKeyHeld(Key.Left));
        input.SetKey(Key.Left, false);
        input.BeginFrame();
        Assert.True(input.WasKeyReleased(Key.Left));
        Assert.False(input.IsKeyHeld(Key.Left));
    }

    /// <summary>One frame of pad input, read back as "P" pressed, "H" held, "R" released for <paramref name="button"/>.</summary>
    static string Frame(InputState input, PadButton button)
    {
        // Each call moves the input on by one frame. The closing bar marks the frame's end, so a
        // frame without any pad activity reads "|".
        input.BeginFrame();
        return (input.WasPadPressed(button) ? "P" : "") + (input.IsPadHeld(button) ? "H" : "") + (input.WasPadReleased(button) ? "R" : "") + "|";
    }

    [Fact]
    public void Pad_buttons_press_hold_and_release_and_a_pad_pulled_out_lets_go_without_a_press()
    {
        var input = new InputState();
        input.SetPadButton(PadButton.A, true);           // no pad yet: ignored
        Assert.Equal("|", Frame(input, PadButton.A));
        input.SetPadConnected(true);
        input.SetPadButton(PadButton.A, true);
        string seen = Frame(input, PadButton.A) + Frame(input, PadButton.A);
        // Pulling the pad out releases the held button without a SetPadButton call: "R|" in the
        // next frame, then "|".
        input.SetPadConnected(false);
        seen += Frame(input, PadButton.A) + Frame(input, PadButton.A);
        Assert.Equal("PH|H|R||", seen);
        Assert.False(input.PadConnected);

        // Connecting again must not bring back the button that was held when the pad went away.
        input.SetPadConnected(true);
        Assert.Equal("|", Frame(input, PadButton.A));
        Assert.True(input.PadConnected);
        // A press and release between two frames still counts once.
        input.SetPadButton(PadButton.A, true);
        input.SetPadButton(PadButton.A, false);
        Assert.Equal("PR|", Frame(input, PadButton.A));
    }

    [Fact]
    public void The_stick_presses_a_direction_past_half_way_and_lets_go_only_near_the_middle()
    {
        var input = new InputState();
        input.SetPadConnected(true);
        string seen = "";
        // Pressing and letting go have different limits: 0.4 is too little to press, but 0.35 is
        // enough to keep holding after 0.55 has pressed. Only 0.2 lets go, and 0.6 presses again.
        foreach (float x in new[] { 0.4f, 0.55f, 0.9f, 0.35f, 0.5f, 0.2f, 0.6f })
        {
            input.SetPadStick(new Vector2(x, 0));
            seen += Frame(input, PadButton.StickRight);
        }
        Assert.Equal("|PH|H|H|H|R|PH|", seen);
        // Moves straight from right to down, so StickRight has to end in the frame where StickDown
        // begins.
        input.SetPadStick(new Vector2(0, -0.8f));
        Assert.Equal("PH|", Frame(input, PadButton.StickDown));
        Assert.False(input.IsPadHeld(PadButton.StickRight));
    }
}
