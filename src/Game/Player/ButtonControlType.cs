namespace FourLanes.Game.Player;

/// <summary>Which on-screen control a <see cref="ButtonsControl"/> is.</summary>
public enum ButtonControlType
{
    LEFT = 0,
    RIGHT = 1,
    BOOST = 2,
    HP = 3,
    KILL_ON_DEBUG = 4,
}
