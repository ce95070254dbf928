/*
 * Choices for a request's currentLocalImage, which defaults to image1, the zero value.
 */
namespace FourLanes.Game.Social;

public sealed partial class ServerRequest
{
    public enum CrossPromotionLocalImages
    {
        image1,
        image2,
        image3,
    }
}
