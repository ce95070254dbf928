namespace FourLanes.Engine.Input;

/// <summary>
/// Raw down/up reports of a set of buttons turned into per-frame presses and releases. A press
/// and release reported between two frames still counts as a press in the next one.
/// </summary>
internal sealed class ButtonEdges
{
    readonly bool[] down, wasDown, pressLatch, pressed, released;

    public ButtonEdges(int count)
    {
        down = new bool[count];
        wasDown = new bool[count];
        pressLatch = new bool[count];
        pressed = new bool[count];
        released = new bool[count];
    }

    public int Count => down.Length;

    public bool IsRawDown(int i) => down[i];

    public void Set(int i, bool isDown)
    {
        if ((uint)i >= (uint)down.Length) return;
        if (isDown && !down[i]) pressLatch[i] = true;
        down[i] = isDown;
    }

    /// <summary>Lets go of every button without a press; what was held reads as released next frame.</summary>
    public void LetGo()
    {
        Array.Clear(down);
        Array.Clear(pressLatch);
    }

    public void BeginFrame()
    {
        for (int i = 0; i < down.Length; i++)
        {
            pressed[i] = pressLatch[i] || down[i] && !wasDown[i];
            released[i] = !down[i] && (wasDown[i] || pressLatch[i]);
            pressLatch[i] = false;
            wasDown[i] = down[i];
        }
    }

    public bool Held(int i) => wasDown[i];
    public bool Pressed(int i) => pressed[i];
    public bool Released(int i) => released[i];

    public void Clear()
    {
        LetGo();
        Array.Clear(wasDown);
        Array.Clear(pressed);
        Array.Clear(released);
    }
}
