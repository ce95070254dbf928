using FourLanes.Game.Platform;

namespace FourLanes.Game.Tests.Fakes;

/// <summary>A cross-promotion source that keeps the addresses asked for and answers on the next frame.</summary>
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
