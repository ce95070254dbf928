using FourLanes.Game.Platform;

namespace FourLanes.Game.Tests.Fakes;

/// <summary>A social network that keeps each request; <see cref="Finish"/> answers the oldest on the next frame.</summary>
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
