namespace FourLanes.Game.Rewards;

/// <summary>What an achievements-view bar measures.</summary>
public enum ProgressBarType
{
    ACHIEVEMENT = 0,
    SPEED = 1,
}
