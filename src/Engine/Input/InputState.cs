using System.Numerics;

namespace FourLanes.Engine.Input;

/// <summary>
/// The input of this frame. A backend (or a test script) reports the raw state of fingers and
/// keys once per frame through <see cref="SetFinger"/> and <see cref="SetKey"/>; this class turns it
/// into touch phases and key presses and releases.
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

    readonly bool[] keyDown = new bool[(int)Key.Count];
    readonly bool[] keyWasDown = new bool[(int)Key.Count];
    readonly bool[] keyPressedLatch = new bool[(int)Key.Count];

    public bool HasFocus { get; set; } = true;

    public int TouchCount => touchCount;
    public Touch GetTouch(int index) => touches[index];
    public ReadOnlySpan<Touch> Touches => touches.AsSpan(0, touchCount);

    /// <summary>The raw state of finger <paramref name="id"/> for the coming frame.</summary>
    public void SetFinger(int id, bool down, Vector2 position)
    {
        if ((uint)id >= MaxFingers) return;
        if (down && !fingerDown[id]) fingerSeenDown[id] = true;
        fingerDown[id] = down;
        if (down || fingerWasDown[id]) fingerPos[id] = position;
    }

    /// <summary>The raw state of a key for the coming frame. A press and release between two frames still counts as a press.</summary>
    public void SetKey(Key key, bool down)
    {
        int k = (int)key;
        if ((uint)k >= (uint)Key.Count) return;
        if (down && !keyDown[k]) keyPressedLatch[k] = true;
        keyDown[k] = down;
    }

    /// <summary>Derives this frame's touches and key edges; the runtime calls it first in each frame.</summary>
    internal void BeginFrame()
    {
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

        for (int k = 0; k < keyDown.Length; k++)
        {
            pressed[k] = keyPressedLatch[k] || keyDown[k] && !keyWasDown[k];
            released[k] = !keyDown[k] && (keyWasDown[k] || keyPressedLatch[k]);
            keyPressedLatch[k] = false;
            keyWasDown[k] = keyDown[k];
        }
    }

    readonly bool[] pendingRelease = new bool[MaxFingers];
    readonly bool[] pressed = new bool[(int)Key.Count];
    readonly bool[] released = new bool[(int)Key.Count];

    public bool IsKeyHeld(Key key) => keyWasDown[(int)key];
    public bool WasKeyPressed(Key key) => pressed[(int)key];
    public bool WasKeyReleased(Key key) => released[(int)key];

    /// <summary>Forgets every finger and key (focus lost, scene reset).</summary>
    public void Clear()
    {
        Array.Clear(fingerDown);
        Array.Clear(fingerWasDown);
        Array.Clear(fingerSeenDown);
        Array.Clear(pendingRelease);
        Array.Clear(keyDown);
        Array.Clear(keyWasDown);
        Array.Clear(keyPressedLatch);
        Array.Clear(pressed);
        Array.Clear(released);
        touchCount = 0;
    }
}
