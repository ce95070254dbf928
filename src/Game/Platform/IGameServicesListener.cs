namespace FourLanes.Game.Platform;

/// <summary>What the game-services client tells the game, always on the main thread.</summary>
public interface IGameServicesListener
{
    void OnAuthenticationSucceededEvent(string userId);
    void OnAuthenticationFailedEvent(string error);
    void OnUserSignedOut();
}
