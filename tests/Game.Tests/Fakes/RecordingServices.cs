using FourLanes.Game.Platform;

namespace FourLanes.Game.Tests.Fakes;

/// <summary>
/// Recording fakes of the outside services: each keeps what it was asked and answers only when
/// the test says, through the main-thread queue, as the real ones would.
/// </summary>
sealed class RecordingGameServices : IGameServicesClient
{
    public readonly List<IGameServicesListener> Asked = new();

    public void Authenticate(IGameServicesListener listener) => Asked.Add(listener);
}

sealed class RecordingSocialNetwork : ISocialNetwork
{
    /// <summary>"share MESSAGE" or "like PAGE", in order.</summary>
    public readonly List<string> Calls = new();
    readonly List<Action<bool>> waiting = new();

    public int Waiting => waiting.Count;

    public void Share(string message, Action<bool> done)
    {
        Calls.Add("share " + message);
        waiting.Add(done);
    }

    public void Like(string page, Action<bool> done)
    {
        Calls.Add("like " + page);
        waiting.Add(done);
    }

    /// <summary>Answers the oldest request on the next frame.</summary>
    public void Finish(bool success)
    {
        var done = waiting[0];
        waiting.RemoveAt(0);
        PlatformServices.Queue.Post(() => done(success));
    }

    public static RecordingSocialNetwork Install()
    {
        var fake = new RecordingSocialNetwork();
        PlatformServices.Social = fake;
        return fake;
    }
}

sealed class RecordingCrossPromotion : ICrossPromotionSource
{
    public readonly List<string> Urls = new();
    public (string? Text, string? Error) Answer = ("{}", null);

    public void Request(string url, Action<string?, string?> done)
    {
        Urls.Add(url);
        var answer = Answer;
        PlatformServices.Queue.Post(() => done(answer.Text, answer.Error));
    }
}
