namespace FourLanes.Game.Platform;

/// <summary>The social network: shares and fan-page likes, each answered once, on a later frame.</summary>
public interface ISocialNetwork
{
    /// <summary>Shares <paramref name="message"/> with a picture of the game.</summary>
    void Share(string message, Action<bool> done);

    /// <summary>Likes the page at <paramref name="page"/> (empty when none is configured).</summary>
    void Like(string page, Action<bool> done);
}
