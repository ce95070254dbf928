namespace FourLanes.Game.Social;

/// <summary>What a social network button shows.</summary>
public enum FBButtonState
{
    Ready,
    Loading,
    Failed,
    Finished,
    Disabled,
}
