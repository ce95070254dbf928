namespace FourLanes.Engine.Services;

/// <summary>Only absolute http and https addresses may be handed to the system opener.</summary>
public static class UrlPolicy
{
    public static bool IsAllowed(string? url) =>
        url != null && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
