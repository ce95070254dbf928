using System.Numerics;
using FourLanes.Engine.Input;

namespace FourLanes.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void Finger_goes_through_began_stationary_moved_ended_then_disappears()
    {
        var input = new InputState();
        var phases = new List<TouchPhase>();
        void Frame()
        {
            input.BeginFrame();
            if (input.TouchCount > 0) phases.Add(input.GetTouch(0).Phase);
        }

        input.SetFinger(0, true, new Vector2(10, 10)); Frame();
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
}
