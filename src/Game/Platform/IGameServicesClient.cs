namespace FourLanes.Game.Platform;

/// <summary>The platform's game services: sign-in (achievements and leaderboards only report analytics).</summary>
public interface IGameServicesClient
{
    /// <summary>Starts a sign-in; the answer reaches <paramref name="listener"/> on a later frame.</summary>
    void Authenticate(IGameServicesListener listener);
}
