/*
 * Names the pictures FaceBookIcon can show; HIDE shows none.
 */
namespace FourLanes.Game.Social;

public enum FaceBookIconBehaviourType
{
    FACEBOOK_ICON = 0,
    LOADING = 1,
    CRASH = 2,
    HIDE = 3,
}
