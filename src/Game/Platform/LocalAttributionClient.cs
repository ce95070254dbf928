using System.Text;

namespace FourLanes.Game.Platform;

/// <summary>The offline attribution client: each start is queued, then confirmed on the next frame.</summary>
public sealed class LocalAttributionClient(MainThreadQueue queue) : IAttributionClient
{
    int sessions;

    public void MeasureSession(IAttributionListener listener)
    {
        sessions++;
        string refId = "local-" + sessions.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string answer = "{\"status\":\"recorded\",\"event\":\"session\",\"ref\":\"" + refId + "\"}";
        listener.trackerDidEnqueueRequest(refId);
        queue.Post(() => listener.trackerDidSucceed(Convert.ToBase64String(Encoding.UTF8.GetBytes(answer))));
    }
}
