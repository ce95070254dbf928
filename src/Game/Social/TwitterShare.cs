namespace FourLanes.Game.Social;

/// <summary>Opens the short-message service's share page with the game's message, through the system opener.</summary>
public sealed class TwitterShare : MenuButton
{
    public const string Message = "Hey I`ve just play Brakko and it was awesome. You should try it!!!";

    public override void OnTouch()
    {
        var address = ShareAddress(PlatformServices.Config.ShareHost);
        if (address != null) Device.OpenUrl(address);
    }

    /// <summary>The share page on <paramref name="host"/>, or null (logged) when the host is missing or not http or https.</summary>
    public static string? ShareAddress(string host)
    {
        if (host.Length == 0) return null;
        if (!UrlPolicy.IsAllowed(host))
        {
            Log.Warning("The share host is not an http or https address; nothing is opened.");
            return null;
        }
        var root = new Uri(host, UriKind.Absolute);
        return new Uri(root, "/intent/tweet").AbsoluteUri + "?text=" + Uri.EscapeDataString(Message);
    }
}
