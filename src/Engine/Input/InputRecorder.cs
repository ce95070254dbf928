namespace FourLanes.Engine.Input;

/// <summary>
/// Keeps every raw input report that changed the input state, with the frame that read it, plus
/// the frame's real time and the screen size whenever they change. Events go into one array that
/// doubles when full, so a frame without input costs nothing.
/// </summary>
public sealed class InputRecorder
{
    InputEvent[] events = new InputEvent[1024];
    float lastDelta = float.NaN;
    int lastWidth = -1, lastHeight = -1;

    public int Count { get; private set; }
    public InputEvent this[int index] => events[index];

    /// <summary>The events so far (valid until the next one is added).</summary>
    public ReadOnlySpan<InputEvent> Events => events.AsSpan(0, Count);

    public void Add(in InputEvent e)
    {
        if (Count == events.Length) Array.Resize(ref events, events.Length * 2);
        events[Count++] = e;
    }

    /// <summary>Notes the frame's real time and screen size when they differ from the last frame's.</summary>
    public void NoteFrame(long frame, float realDelta, int width, int height)
    {
        if (BitConverter.SingleToInt32Bits(realDelta) != BitConverter.SingleToInt32Bits(lastDelta))
        {
            lastDelta = realDelta;
            Add(new InputEvent(frame, InputEventKind.Delta, 0, false, realDelta, 0f));
        }
        if (width != lastWidth || height != lastHeight)
        {
            lastWidth = width;
            lastHeight = height;
            Add(new InputEvent(frame, InputEventKind.Screen, 0, false, width, height));
        }
    }
}
