namespace FourLanes.Game.Social;

/// <summary>A like button that only reports its tap.</summary>
public sealed class FBLikeButton : MenuButtonSWRVE
{
}
