namespace FourLanes.Engine.Input;

/// <summary>What one recorded input event is. The names are written to replay files: never rename them.</summary>
public enum InputEventKind : byte
{
    /// <summary>A key went down or up (<see cref="InputEvent.Code"/> is the <see cref="Key"/>).</summary>
    Key,
    /// <summary>A finger touched, moved or lifted (code: finger id; x, y: pixels, bottom-left origin).</summary>
    Finger,
    /// <summary>A gamepad was plugged in or pulled out.</summary>
    Pad,
    /// <summary>A pad button went down or up (code: the <see cref="PadButton"/>).</summary>
    PadButton,
    /// <summary>The left stick moved (x, y: -1..1).</summary>
    Stick,
    /// <summary>The window gained or lost the keyboard focus.</summary>
    Focus,
    /// <summary>Everything held was let go (focus lost, scene reset).</summary>
    Clear,
    /// <summary>The frame's real time changed from the frames before (x: seconds).</summary>
    Delta,
    /// <summary>The screen's size changed (x, y: pixels).</summary>
    Screen,
}
