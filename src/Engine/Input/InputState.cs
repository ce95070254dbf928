using System.Numerics;

namespace FourLanes.Engine.Input;

/// <summary>
/// The input of this frame. A backend (or a test script) reports the raw state of fingers, keys
/// and the gamepad once per frame through <see cref="SetFinger"/>, <see cref="SetKey"/>,
/// <see cref="SetPadConnected"/>, <see cref="SetPadButton"/> and <see cref="SetPadStick"/>; this
/// class turns it into touch phases and button presses and releases. One gamepad counts: the
/// backend picks it. A pad removed mid-press lets go of its buttons (released next frame, never stuck).
/// </summary>
public sealed class InputState
{
    const int MaxFingers = 10;

    readonly bool[] fingerDown = new bool[MaxFingers];
    readonly bool[] fingerWasDown = new bool[MaxFingers];
    readonly Vector2[] fingerPos = new Vector2[MaxFingers];
    readonly Vector2[] fingerLastPos = new Vector2[MaxFingers];
    readonly bool[] fingerSeenDown = new bool[MaxFingers];
    readonly Touch[] touches = new Touch[MaxFingers];
    int touchCount;

    readonly ButtonEdges keys = new((int)Key.Count);
    readonly ButtonEdges pad = new((int)PadButton.Count);
    Vector2 padStick;
    bool padConnected, padWasConnected, padAdded, padRemoved;

    /// <summary>How far the stick must lean to press a direction, and how far back to let it go.</summary>
    public const float StickPress = 0.5f, StickRelease = 0.3f;

    bool hasFocus = true;
    long framesBegun;

    /// <summary>Set to keep every raw report that changes this state (replays); null costs nothing.</summary>
    public InputRecorder? Recorder { get; set; }

    /// <summary>The frame that will read the reports made now.</summary>
    long ReadingFrame => framesBegun + 1;

    public bool HasFocus
    {
        get => hasFocus;
        set
        {
            if (value != hasFocus) Recorder?.Add(new InputEvent(ReadingFrame, InputEventKind.Focus, 0, value, 0f, 0f));
            hasFocus = value;
        }
    }

    public int TouchCount => touchCount;
    public Touch GetTouch(int index) => touches[index];
    public ReadOnlySpan<Touch> Touches => touches.AsSpan(0, touchCount);

    /// <summary>The raw state of finger <paramref name="id"/> for the coming frame.</summary>
    public void SetFinger(int id, bool down, Vector2 position)
    {
        if ((uint)id >= MaxFingers) return;
        if (Recorder != null && (down != fingerDown[id] || (down || fingerWasDown[id]) && position != fingerPos[id]))
            Recorder.Add(new InputEvent(ReadingFrame, InputEventKind.Finger, id, down, position.X, position.Y));
        if (down && !fingerDown[id]) fingerSeenDown[id] = true;
        fingerDown[id] = down;
        if (down || fingerWasDown[id]) fingerPos[id] = position;
    }

    /// <summary>The raw state of a key for the coming frame. A press and release between two frames still counts as a press.</summary>
    public void SetKey(Key key, bool down)
    {
        if (Recorder != null && (uint)key < (uint)Key.Count && keys.IsRawDown((int)key) != down)
            Recorder.Add(new InputEvent(ReadingFrame, InputEventKind.Key, (int)key, down, 0f, 0f));
        keys.Set((int)key, down);
    }

    /// <summary>Whether a gamepad is plugged in; unplugging lets go of all its buttons and the stick.</summary>
    public void SetPadConnected(bool connected)
    {
        if (connected != padConnected) Recorder?.Add(new InputEvent(ReadingFrame, InputEventKind.Pad, 0, connected, 0f, 0f));
        if (!connected)
        {
            pad.LetGo();
            padStick = Vector2.Zero;
        }
        padConnected = connected;
    }

    /// <summary>The raw state of a pad button for the coming frame; ignored while no pad is connected.</summary>
    public void SetPadButton(PadButton button, bool down)
    {
        if (!padConnected || button >= PadButton.StickLeft || button < 0) return;
        if (pad.IsRawDown((int)button) != down) Recorder?.Add(new InputEvent(ReadingFrame, InputEventKind.PadButton, (int)button, down, 0f, 0f));
        pad.Set((int)button, down);
    }

    /// <summary>The left stick, each axis -1..1, y up.</summary>
    public void SetPadStick(Vector2 stick)
    {
        if (!padConnected) return;
        if (stick != padStick) Recorder?.Add(new InputEvent(ReadingFrame, InputEventKind.Stick, 0, false, stick.X, stick.Y));
        padStick = stick;
    }

    /// <summary>Feeds a recorded report back through the same calls that made it.</summary>
    public void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Key: SetKey((Key)e.Code, e.Down); break;
            case InputEventKind.Finger: SetFinger(e.Code, e.Down, new Vector2(e.X, e.Y)); break;
            case InputEventKind.Pad: SetPadConnected(e.Down); break;
            case InputEventKind.PadButton: SetPadButton((PadButton)e.Code, e.Down); break;
            case InputEventKind.Stick: SetPadStick(new Vector2(e.X, e.Y)); break;
            case InputEventKind.Focus: HasFocus = e.Down; break;
            case InputEventKind.Clear: Clear(); break;
        }
    }

    /// <summary>Derives this frame's touches and key edges; the runtime calls it first in each frame.</summary>
    internal void BeginFrame()
    {
        framesBegun++;
        touchCount = 0;
        for (int id = 0; id < MaxFingers; id++)
        {
            bool down = fingerDown[id];
            bool was = fingerWasDown[id];
            bool tapped = fingerSeenDown[id] && !down && !was;
            fingerSeenDown[id] = false;
            if (tapped)
            {
                // Down and up between two frames: report the touch as begun now, ended next frame.
                fingerDown[id] = true;
                down = true;
                pendingRelease[id] = true;
            }
            if (!down && !was) continue;
            TouchPhase phase;
            var delta = fingerPos[id] - fingerLastPos[id];
            if (down && !was) { phase = TouchPhase.Began; delta = Vector2.Zero; }
            else if (!down) phase = TouchPhase.Ended;
            else phase = delta.LengthSquared() > 0f ? TouchPhase.Moved : TouchPhase.Stationary;
            touches[touchCount++] = new Touch(id, phase, fingerPos[id], delta);
            fingerLastPos[id] = fingerPos[id];
            fingerWasDown[id] = down;
            if (pendingRelease[id])
            {
                pendingRelease[id] = false;
                fingerDown[id] = false;
            }
        }

        keys.BeginFrame();
        StickButton(PadButton.StickLeft, -padStick.X);
        StickButton(PadButton.StickRight, padStick.X);
        StickButton(PadButton.StickUp, padStick.Y);
        StickButton(PadButton.StickDown, -padStick.Y);
        pad.BeginFrame();
        padAdded = padConnected && !padWasConnected;
        padRemoved = !padConnected && padWasConnected;
        padWasConnected = padConnected;
    }

    /// <summary>A stick direction with some give, so a stick resting near the threshold does not flicker.</summary>
    void StickButton(PadButton button, float lean)
    {
        int i = (int)button;
        bool down = pad.IsRawDown(i) ? lean > StickRelease : lean >= StickPress;
        pad.Set(i, padConnected && down);
    }

    readonly bool[] pendingRelease = new bool[MaxFingers];

    public bool IsKeyHeld(Key key) => (uint)key < (uint)Key.Count && keys.Held((int)key);
    public bool WasKeyPressed(Key key) => (uint)key < (uint)Key.Count && keys.Pressed((int)key);
    public bool WasKeyReleased(Key key) => (uint)key < (uint)Key.Count && keys.Released((int)key);

    /// <summary>Whether a gamepad is connected this frame.</summary>
    public bool PadConnected => padWasConnected;
    /// <summary>A gamepad was plugged in / pulled out since the last frame.</summary>
    public bool PadAdded => padAdded;
    public bool PadRemoved => padRemoved;
    public bool IsPadHeld(PadButton button) => (uint)button < (uint)PadButton.Count && pad.Held((int)button);
    public bool WasPadPressed(PadButton button) => (uint)button < (uint)PadButton.Count && pad.Pressed((int)button);
    public bool WasPadReleased(PadButton button) => (uint)button < (uint)PadButton.Count && pad.Released((int)button);

    /// <summary>Forgets every finger, key and pad button (focus lost, scene reset); the pad stays connected.</summary>
    public void Clear()
    {
        Recorder?.Add(new InputEvent(ReadingFrame, InputEventKind.Clear, 0, false, 0f, 0f));
        Array.Clear(fingerDown);
        Array.Clear(fingerWasDown);
        Array.Clear(fingerSeenDown);
        Array.Clear(pendingRelease);
        keys.Clear();
        pad.Clear();
        padStick = Vector2.Zero;
        touchCount = 0;
    }
}
