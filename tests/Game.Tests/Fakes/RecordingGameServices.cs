using FourLanes.Game.Platform;

namespace FourLanes.Game.Tests.Fakes;

/// <summary>Game services that keep each sign-in asked for; the test answers through the listener.</summary>
sealed class RecordingGameServices : IGameServicesClient
{
    public readonly List<IGameServicesListener> Asked = new();

    public void Authenticate(IGameServicesListener listener) => Asked.Add(listener);
}
