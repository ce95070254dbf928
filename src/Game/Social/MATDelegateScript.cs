using System.Text;

namespace FourLanes.Game.Social;

/// <summary>The install-attribution client's callbacks: each is written to the log, nothing more.</summary>
public sealed class MATDelegateScript : Behaviour, IAttributionListener
{
    public void trackerDidSucceed(string data) => Log.Debug("MATDelegateScript trackerDidSucceed: " + DecodeFrom64(data));

    public void trackerDidFail(string error) => Log.Debug("MATDelegateScript trackerDidFail: " + error);

    public void trackerDidEnqueueRequest(string refId) => Log.Debug("MATDelegateScript trackerDidEnqueueRequest: " + refId);

    /// <summary>The UTF-8 text in <paramref name="encodedString"/>; what is not Base64 is logged and gives an empty text.</summary>
    public static string DecodeFrom64(string encodedString)
    {
        Log.Debug("MATDelegateScript.DecodeFrom64(string)");
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(encodedString ?? ""));
        }
        catch (FormatException)
        {
            Log.Warning("MATDelegateScript: the attribution answer is not Base64.");
            return "";
        }
    }
}
