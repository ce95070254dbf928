namespace FourLanes.Game.Ui;

/// <summary>How a <see cref="ResizeOnEnable"/> object comes in.</summary>
public enum OnEnableChangeType
{
    RESIZE = 0,
    ROTATE = 1,
    STRONG_POP_UP = 2,
}
