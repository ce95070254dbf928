namespace FourLanes.Game.Platform;

/// <summary>The offline game services: a sign-in always succeeds on the next frame, as the user "local".</summary>
public sealed class LocalGameServicesClient(MainThreadQueue queue) : IGameServicesClient
{
    public const string UserId = "local";

    public void Authenticate(IGameServicesListener listener) =>
        queue.Post(() => listener.OnAuthenticationSucceededEvent(UserId));
}
