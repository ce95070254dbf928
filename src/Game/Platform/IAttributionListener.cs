namespace FourLanes.Game.Platform;

/// <summary>The install-attribution client's callbacks, on the main thread.</summary>
public interface IAttributionListener
{
    /// <summary><paramref name="data"/> is the service's answer in Base64.</summary>
    void trackerDidSucceed(string data);
    void trackerDidFail(string error);
    void trackerDidEnqueueRequest(string refId);
}
