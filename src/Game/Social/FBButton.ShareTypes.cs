/*
 * Names the requests an FBButton can make; the value picks the call and what success records.
 */
namespace FourLanes.Game.Social;

public sealed partial class FBButton
{
    public enum ShareTypes
    {
        shareNewScore = 0,
        shareApplication = 1,
        shareNewRecord = 2,
        likeApplicationFanpage = 3,
        likeQVFanpage = 4,
        facebooklikepage = 5,
    }
}
