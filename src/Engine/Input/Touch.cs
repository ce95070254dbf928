using System.Numerics;

namespace FourLanes.Engine.Input;

/// <summary>A finger this frame. Position is in pixels from the window's bottom-left corner, y up.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
