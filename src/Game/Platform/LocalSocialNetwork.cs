using System.Globalization;

namespace FourLanes.Game.Platform;

/// <summary>
/// The offline social network. A share saves a picture of the game to the pictures folder and
/// succeeds; a like succeeds when there is a page to like. Both answer two frames after the ask.
/// </summary>
public sealed class LocalSocialNetwork(MainThreadQueue queue) : ISocialNetwork
{
    public const int AnswerFrames = 2;

    public void Share(string message, Action<bool> done)
    {
        Device.CapturePicture(ShareFileName(Clock.Now));
        Log.Info("Shared: " + message);
        queue.Post(() => done(true), AnswerFrames);
    }

    public void Like(string page, Action<bool> done)
    {
        bool ok = page.Length > 0;
        if (!ok) Log.Info("No fan page is configured: the like fails.");
        queue.Post(() => done(ok), AnswerFrames);
    }

    public static string ShareFileName(DateTime now) =>
        "FourLanes-share-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";
}
