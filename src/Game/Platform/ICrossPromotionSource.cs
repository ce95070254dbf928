namespace FourLanes.Game.Platform;

/// <summary>Where the cross-promotion data comes from.</summary>
public interface ICrossPromotionSource
{
    /// <summary>Fetches the data named by <paramref name="url"/>; later, <paramref name="done"/> gets the text or an error.</summary>
    void Request(string url, Action<string?, string?> done);
}
