namespace FourLanes.Engine.Input;

/// <summary>
/// One raw input report as the input state took it, tagged with the frame that read it (the frame
/// numbers of <see cref="Timing.GameClock.FrameCount"/>, from 1). Fed back in the same order before
/// the same frame, it gives that frame the same touches, keys and pad.
/// </summary>
public readonly record struct InputEvent(long Frame, InputEventKind Kind, int Code, bool Down, float X, float Y);
